/*
 * Keeps a kid's current and previous expression and turns requests into weights on the morph mesh.
 * PlayState records the change, clears the mesh and starts a fade to the preset named after the
 * state, while talk and blink run under handles of their own. Presets are loaded in OnCreate,
 * which must run before a fade is asked for. Without a mesh, shape lookups yield -1 or a count of
 * zero, so the calls still run but write nothing.
 */
using HallMonitor.Game.Content.Characters;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Npc;

/// <summary>
/// A kid's face on its morph mesh: an expression reached by a cross-fade, talking mouth shapes and
/// blinking, all three running side by side. Weights are on the mesh's 0..100 scale.
/// </summary>
public sealed partial class NPCFaceExpressions : Component
{
    private static readonly string[] Phonemes = ["A", "M", "E", "U"];
    /// <summary>
    /// Indexed by the enum's numeric value, which works because the members run from 0 without
    /// gaps: Pain is 7 and StateNames[7] is "Pain". A gap in the numbering would shift the names
    /// after it.
    /// </summary>
    private static readonly string[] StateNames = Enum.GetNames<NPCState>();

    // Declared so the tables above are made with the first face (as a level is built), not at a kid's
    // first talk mid-level: a type with a static constructor is set up before its first instance.
    static NPCFaceExpressions()
    {
    }

    public MorphRenderer? skinnedMesh;
    public string[] blinkShapeNames = ["EYERdown BLINK", "EYELdown BLINK", "EYERup BLINK", "EYELup BLINK"];
    public float blinkCloseSpeed = 8f;
    public float blinkOpenSpeed = 10f;
    public float blinkIntervalAvg = 3f;
    public float blinkIntervalJitter = 1f;
    public float talkSpeed = 1f;

    private Routine? talkRoutine;
    private Routine? blinkRoutine;
    private Routine? emotionRoutine;
    private float[] emotionStart = [];
    private bool[] emotionKnown = [];
    private readonly Dictionary<string, List<(string Shape, float Weight)>> emotionPresets = [];
    private readonly Dictionary<string, float> snapshot = [];
    private readonly List<int> blinkIndices = [];
    /// <summary>
    /// There is one body object per kind, so two fades, talks or blink loops cannot run at once on
    /// a face; the Play methods stop the old run before reusing it.
    /// </summary>
    private readonly EmotionFade emotionFade;
    private readonly Talk talk;
    private readonly Blink blink;

    public NPCFaceExpressions()
    {
        emotionFade = new EmotionFade(this);
        talk = new Talk(this);
        blink = new Blink(this);
    }

    public NPCState currentState { get; private set; } = NPCState.Normal;
    /// <summary>
    /// Holds a single step of history, not a stack.
    /// </summary>
    public NPCState previousState { get; private set; } = NPCState.Normal;

    protected override void OnCreate()
    {
        var most = 0;
        foreach (var (name, weights) in FacePresets.All)
        {
            // Copies the weights into a list of this face's own; a repeated preset name would
            // replace the earlier entry.
            emotionPresets[name] = [.. weights];
            most = Math.Max(most, emotionPresets[name].Count);
        }

        // One fade runs at a time (a new one stops the last), so its buffers are the face's own, made here for the largest preset.
        emotionStart = new float[most];
        emotionKnown = new bool[most];

        if (skinnedMesh is null)
        {
            Log.Warning($"NPCFaceExpressions on '{SceneObject.Name}' has no face mesh: the face stays still");
        }
    }

    protected override void OnStart()
    {
        // Negative values leave the interval and jitter fields as they were set.
        PlayBlinkLoop(-1, -1);
        PlayEmotionPreset("Normal", 100, 0.5f);
    }

    public void PlayState(NPCState state, float intensity, float transitionTime)
    {
        ChangeState(state);
        // A fade writes only the shapes in its own preset, so shapes left from the last expression
        // or a talk would otherwise stay on the face. It also means the new expression grows from
        // zero.
        ResetAllBlendShapes();
        PlayEmotionPreset(StateNames[(int)state], intensity, transitionTime);
    }

    /// <summary>
    /// Swaps the two states: from Happy with Normal before it, the face goes to Normal and Happy
    /// becomes the previous one, so a second call returns to Happy.
    /// </summary>
    public void RestorePreviousState() => PlayState(previousState, 100, 0.5f);

    public void PlayEmotionPreset(string presetName, float intensity, float transitionTime)
    {
        // An unknown name leaves a running fade untouched. Talking has no preset and would end up
        // here if passed to PlayState.
        if (!emotionPresets.TryGetValue(presetName, out var preset))
        {
            Log.Warning($"Preset {presetName} not found!");
            return;
        }

        StopRoutine(emotionRoutine);
        emotionRoutine = StartRoutine(emotionFade.With(preset, intensity, transitionTime));
    }

    public void PlayEmotion(string shapeName, float weight)
    {
        var index = skinnedMesh?.ShapeIndex(shapeName) ?? -1;
        if (index >= 0)
        {
            skinnedMesh!.SetWeight(index, weight);
        }
    }

    public void PlayTalk(float duration)
    {
        StopRoutine(talkRoutine);
        talkRoutine = StartRoutine(talk.With(duration));
    }

    public void PlayBlinkLoop(float avgInterval, float jitter)
    {
        if (avgInterval > 0)
        {
            blinkIntervalAvg = avgInterval;
        }

        // Zero is accepted here, unlike for the average, because no jitter simply means evenly
        // spaced blinks.
        if (jitter >= 0)
        {
            blinkIntervalJitter = jitter;
        }

        StopRoutine(blinkRoutine);
        blinkRoutine = StartRoutine(blink);
    }

    public void StopBlinkLoop()
    {
        if (blinkRoutine is not null)
        {
            StopRoutine(blinkRoutine);
            blinkRoutine = null;
        }

        // Opens lids that were stopped half closed. It goes by name because blinkIndices is filled
        // only once a blink loop has run.
        SetWeights(blinkShapeNames, 0f);
    }

    private void ChangeState(NPCState newState)
    {
        // Without this test, asking for the face already shown would copy it into previousState
        // and lose the one to go back to.
        if (newState != currentState)
        {
            previousState = currentState;
            currentState = newState;
        }
    }

    private void ResolveIndices(string[] names)
    {
        // The indices spare a name lookup on each blink frame, but they hold only for the mesh
        // they were found on.
        blinkIndices.Clear();
        foreach (var name in names)
        {
            var index = skinnedMesh?.ShapeIndex(name) ?? -1;
            if (index >= 0)
            {
                blinkIndices.Add(index);
            }
        }
    }

    private void SetWeights(string[] names, float weight)
    {
        foreach (var name in names)
        {
            PlayEmotion(name, weight);
        }
    }

    private void SetWeights(List<int> indices, float weight)
    {
        foreach (var index in indices)
        {
            skinnedMesh!.SetWeight(index, weight);
        }
    }

    private void ResetAllBlendShapes()
    {
        var count = skinnedMesh?.ShapeCount ?? 0;
        for (var i = 0; i < count; i++)
        {
            skinnedMesh!.SetWeight(i, 0f);
        }
    }

    /// <summary>
    /// Lands exactly on the target when the step would reach or pass it, which the callers' tests
    /// against 0 and 100 depend on. From 98 towards 100 with step 4 it gives 100; from 50 towards 0
    /// it gives 46.
    /// </summary>
    private static float MoveTowards(float w, float target, float step) =>
        Math.Abs(target - w) <= step ? target : w + (MathF.Sign(target - w) * step);
}
