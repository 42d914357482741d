using System.Runtime.InteropServices;
using HallMonitor.Desktop.Rendering;
using HallMonitor.Platform.App;
using Raylib_cs;
using GameImage = HallMonitor.Platform.Rendering.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace HallMonitor.Desktop.UI;

/// <summary>
/// One texture for the whole interface, so raylib batches panels, pictures and text into a few
/// draw calls. The top rows hold both faces' glyphs with their smaller sizes (text reads cleanly
/// at any size, as from the faces' own textures); below them pictures are placed as they are first
/// drawn, each with a one-texel border copied from its edge so it samples as its own clamped texture
/// would, and a white block that rectangles are drawn with. The interface's shader reads pictures
/// from the full-size level only, so they look as sharp as on their own textures. When the
/// pictures' rows are full the atlas starts over; a picture that cannot be placed, or anything
/// drawn while the atlas could not be made, gets a texture of its own.
/// </summary>
internal sealed unsafe class InterfaceAtlas
{
    public const int FaceWidth = 1024;
    private const int Width = 2 * FaceWidth;
    private const int PictureRows = 768;
    private const int RowStep = 256;
    private const int WhiteSize = 4;
    private const int FramesBetweenRestarts = 300;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float glyphLimit;
        out vec4 finalColor;
        void main()
        {
            // Glyphs above the limit use the smaller sizes; pictures below it only the full size, as
            // on a texture without them. Both are read outside any branch, where the glyphs' choice of size is well defined.
            vec4 glyph = texture(texture0, fragTexCoord);
            vec4 picture = textureLod(texture0, fragTexCoord, 0.0);
            finalColor = mix(glyph, picture, step(glyphLimit, fragTexCoord.y)) * colDiffuse * fragColor;
        }
        """;

    private readonly ImageTextures _ownTextures = new();
    // Their places stay taken until the atlas starts over; the images themselves are let go.
    private readonly RecentlyDrawn<GameImage, Entry> _entries = new();
    private SkylinePacker? _packer;
    private Texture2D _texture;
    private Shader _shader;
    private Texture2D _shapesBefore;
    private Rectangle _shapesRectBefore;
    private Rectangle _white;
    private byte[] _scratch = [];
    private int _glyphRows;
    private long _lastRestart = -FramesBetweenRestarts;

    /// <summary>True once the atlas texture and its shader are made.</summary>
    public bool IsLoaded { get; private set; }

    public Texture2D Texture => _texture;

    /// <summary>Times the pictures' rows were full and started over.</summary>
    public int Restarts { get; private set; }

    /// <summary>
    /// The atlas's pixels, every level, with the given faces' glyph images (each with its smaller
    /// sizes, gray and alpha, at most <see cref="FaceWidth"/> wide, <paramref name="usedRows"/> rows
    /// holding glyphs) side by side at the top: the faces' glyph rectangles move right by
    /// <see cref="FaceColumn"/>. Needs no window, so it is made on another thread while the window opens.
    /// </summary>
    public static AtlasPixels Compose(ReadOnlySpan<Raylib_cs.Image> faces, int usedRows)
    {
        var glyphRows = faces.Length > 0 ? (usedRows + RowStep - 1) / RowStep * RowStep : 0;
        var height = glyphRows + PictureRows;
        var levels = 1 + (int)Math.Log2(Math.Max(Width, height));
        var size = 0L;
        for (var level = 0; level < levels; level++)
        {
            size += (long)Math.Max(1, Width >> level) * Math.Max(1, height >> level) * 4;
        }

        var pixels = (byte*)NativeMemory.AllocZeroed((nuint)size);
        var levelStart = pixels;
        for (var level = 0; level < levels; level++)
        {
            for (var face = 0; face < faces.Length; face++)
            {
                CopyFaceLevel(faces[face], level, levelStart, Math.Max(1, Width >> level), face * (FaceWidth >> level), glyphRows >> level);
            }

            levelStart += (long)Math.Max(1, Width >> level) * Math.Max(1, height >> level) * 4;
        }

        return new AtlasPixels((nint)pixels, height, levels, glyphRows, faces.Length);
    }

    /// <summary>Puts composed pixels on the card with the interface's shader; on the window's thread. The pixels are freed either way.</summary>
    public bool Load(AtlasPixels pixels, Log log)
    {
        try
        {
            _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
            if (!Raylib.IsShaderValid(_shader))
            {
                log.Warning("The interface's atlas shader did not compile; pictures and text draw from textures of their own");
                return false;
            }

            _glyphRows = pixels.GlyphRows;
            var image = new Raylib_cs.Image { Data = (void*)pixels.Data, Width = Width, Height = pixels.Height, Mipmaps = pixels.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            pixels.Free();
        }

        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        var limit = (float)_glyphRows / pixels.Height;
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "glyphLimit"), &limit, ShaderUniformDataType.Float);
        _packer = new SkylinePacker(Width, PictureRows);
        PlaceWhite();
        IsLoaded = true;
        return true;
    }

    /// <summary>Where face <paramref name="face"/>'s glyphs start across the atlas.</summary>
    public static int FaceColumn(int face) => face * FaceWidth;

    /// <summary>Starts the interface's pass: its shader, and rectangles drawn with the atlas's white block.</summary>
    public void Begin()
    {
        if (!IsLoaded)
        {
            return;
        }

        _shapesBefore = Raylib.GetShapesTexture();
        _shapesRectBefore = Raylib.GetShapesTextureRectangle();
        Raylib.SetShapesTexture(_texture, _white);
        Raylib.BeginShaderMode(_shader);
    }

    /// <summary>Ends the pass: what is batched is drawn with the shader, and raylib's own shapes texture comes back.</summary>
    public void End()
    {
        if (!IsLoaded)
        {
            return;
        }

        Raylib.EndShaderMode();
        Raylib.SetShapesTexture(_shapesBefore, _shapesRectBefore);
    }

    /// <summary>The texture a picture is drawn from and where in it the picture starts.</summary>
    public PictureTexture Get(GameImage image)
    {
        if (!IsLoaded)
        {
            return new PictureTexture(_ownTextures.Get(image), 0, 0);
        }

        if (_entries.TryGetValue(image, out var entry))
        {
            if (entry.Version != image.Version)
            {
                Upload(image, entry.X, entry.Y);
            }

            _entries.Drawn(image, entry with { Version = image.Version });
            return new PictureTexture(_texture, entry.X + 1, entry.Y + 1);
        }

        if (!Place(image, out var x, out var y))
        {
            return new PictureTexture(_ownTextures.Get(image), 0, 0);
        }

        Upload(image, x, y);
        _entries.Drawn(image, new Entry(x, y, image.Version));
        return new PictureTexture(_texture, x + 1, y + 1);
    }

    /// <summary>The atlas's white texels, in texture coordinates, for shapes drawn by hand.</summary>
    public System.Numerics.Vector2 WhiteTexel => new((_white.X + (_white.Width / 2)) / _texture.Width, (_white.Y + (_white.Height / 2)) / _texture.Height);

    /// <summary>Call once per drawn frame, after drawing.</summary>
    public void EndFrame()
    {
        _ownTextures.EndFrame();
        _entries.EndFrame();
    }

    public void Unload()
    {
        _ownTextures.UnloadAll();
        if (IsLoaded)
        {
            Raylib.UnloadTexture(_texture);
        }

        if (_shader.Id != 0)
        {
            Raylib.UnloadShader(_shader);
        }

        _entries.Clear();
        IsLoaded = false;
    }

    private bool Place(GameImage image, out int x, out int y)
    {
        if (_packer!.TryPlace(image.Width + 2, image.Height + 2, out x, out y))
        {
            y += _glyphRows;
            return true;
        }

        if (_entries.Frame - _lastRestart < FramesBetweenRestarts || image.Width + 2 > Width || image.Height + 2 > PictureRows)
        {
            return false;
        }

        // What is batched still reads the old places: draw it before they are written over.
        Rlgl.DrawRenderBatchActive();
        _lastRestart = _entries.Frame;
        Restarts++;
        _entries.Clear();
        _packer.Clear();
        PlaceWhite();
        return Place(image, out x, out y);
    }

    private void PlaceWhite()
    {
        _packer!.TryPlace(WhiteSize, WhiteSize, out var x, out var y);
        y += _glyphRows;
        EnsureScratch(WhiteSize * WhiteSize * 4);
        Array.Fill(_scratch, (byte)255, 0, WhiteSize * WhiteSize * 4);
        fixed (byte* white = _scratch)
        {
            Raylib.UpdateTextureRec(_texture, new Rectangle(x, y, WhiteSize, WhiteSize), white);
        }

        // The middle of the block: a shape's texture coordinates never reach its edge.
        _white = new Rectangle(x + 1, y + 1, WhiteSize - 2, WhiteSize - 2);
    }

    // The picture with a copy of its outermost texels around it.
    private void Upload(GameImage image, int x, int y)
    {
        var width = image.Width + 2;
        var height = image.Height + 2;
        EnsureScratch(width * height * 4);
        for (var row = 0; row < height; row++)
        {
            // Read row by row, a packed picture stays packed.
            var target = _scratch.AsSpan(row * width * 4, width * 4);
            image.CopyRow(Math.Clamp(row - 1, 0, image.Height - 1), target[4..]);
            target.Slice(4, 4).CopyTo(target);
            target.Slice((width - 2) * 4, 4).CopyTo(target[((width - 1) * 4)..]);
        }

        fixed (byte* pixels = _scratch)
        {
            Raylib.UpdateTextureRec(_texture, new Rectangle(x, y, width, height), pixels);
        }
    }

    private void EnsureScratch(int bytes)
    {
        if (_scratch.Length < bytes)
        {
            _scratch = new byte[bytes];
        }
    }

    // One mip level of a face (gray and alpha) into the same level of the atlas (rgba), rows 0 to rows.
    private static void CopyFaceLevel(Raylib_cs.Image face, int level, byte* atlasLevel, int atlasWidth, int column, int rows)
    {
        if (level >= face.Mipmaps)
        {
            return;
        }

        var faceLevel = (byte*)face.Data;
        for (var k = 0; k < level; k++)
        {
            faceLevel += Math.Max(1, face.Width >> k) * Math.Max(1, face.Height >> k) * 2;
        }

        var faceWidth = Math.Max(1, face.Width >> level);
        var faceRows = Math.Min(rows, Math.Max(1, face.Height >> level));
        for (var row = 0; row < faceRows; row++)
        {
            var from = faceLevel + (row * faceWidth * 2);
            var to = atlasLevel + ((((long)row * atlasWidth) + column) * 4);
            for (var i = 0; i < faceWidth; i++)
            {
                to[(i * 4) + 0] = from[i * 2];
                to[(i * 4) + 1] = from[i * 2];
                to[(i * 4) + 2] = from[i * 2];
                to[(i * 4) + 3] = from[(i * 2) + 1];
            }
        }
    }

    private readonly record struct Entry(int X, int Y, int Version);
}

/// <summary>The texture a picture is drawn from, and the texel where the picture's top-left corner is.</summary>
internal readonly record struct PictureTexture(Texture2D Texture, int X, int Y)
{
    public Rectangle Source(float x, float y, float width, float height) => new(X + x, Y + y, width, height);
}

/// <summary>An atlas's pixels on the CPU, every level one after the other; <see cref="Faces"/> faces' glyphs fill the top <see cref="GlyphRows"/> rows.</summary>
internal readonly unsafe record struct AtlasPixels(nint Data, int Height, int Levels, int GlyphRows, int Faces)
{
    public void Free() => NativeMemory.Free((void*)Data);
}
