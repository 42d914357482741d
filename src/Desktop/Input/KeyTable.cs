/*
 * Pairs raylib's keyboard keys with the game's own keys. PointerAndKeysPart uses the pairs in two
 * ways: it walks Keys by index to poll pressed and released states, and it looks up the codes from
 * raylib's key press queue in ByRaylib. Both routes arrive at the same row index, which it also
 * uses to avoid feeding one row down twice in a frame.
 */
using Raylib_cs;
using GameKey = HallMonitor.Platform.Input.Key;

namespace HallMonitor.Desktop.Input;

/// <summary>Which raylib key is which game key.</summary>
internal static class KeyTable
{
    /// <summary>
    /// Several rows may share a game key: Enter and KpEnter both give GameKey.Enter, yet each has
    /// its own index and is polled separately. This field has to stay above ByRaylib, because
    /// static initializers run in textual order and the dictionary is built from these rows. A row
    /// added here reaches both the polling loop and the dictionary with no other change.
    /// </summary>
    public static readonly (KeyboardKey Raylib, GameKey Game)[] Keys =
    [
        (KeyboardKey.Escape, GameKey.Escape),
        (KeyboardKey.Space, GameKey.Space),
        (KeyboardKey.Enter, GameKey.Enter),
        (KeyboardKey.KpEnter, GameKey.Enter),
        (KeyboardKey.Tab, GameKey.Tab),
        (KeyboardKey.Backspace, GameKey.Backspace),
        (KeyboardKey.Left, GameKey.Left),
        (KeyboardKey.Right, GameKey.Right),
        (KeyboardKey.Up, GameKey.Up),
        (KeyboardKey.Down, GameKey.Down),
        (KeyboardKey.A, GameKey.A),
        (KeyboardKey.B, GameKey.B),
        (KeyboardKey.C, GameKey.C),
        (KeyboardKey.D, GameKey.D),
        (KeyboardKey.E, GameKey.E),
        (KeyboardKey.F, GameKey.F),
        (KeyboardKey.G, GameKey.G),
        (KeyboardKey.H, GameKey.H),
        (KeyboardKey.I, GameKey.I),
        (KeyboardKey.J, GameKey.J),
        (KeyboardKey.K, GameKey.K),
        (KeyboardKey.L, GameKey.L),
        (KeyboardKey.M, GameKey.M),
        (KeyboardKey.N, GameKey.N),
        (KeyboardKey.O, GameKey.O),
        (KeyboardKey.P, GameKey.P),
        (KeyboardKey.Q, GameKey.Q),
        (KeyboardKey.R, GameKey.R),
        (KeyboardKey.S, GameKey.S),
        (KeyboardKey.T, GameKey.T),
        (KeyboardKey.U, GameKey.U),
        (KeyboardKey.V, GameKey.V),
        (KeyboardKey.W, GameKey.W),
        (KeyboardKey.X, GameKey.X),
        (KeyboardKey.Y, GameKey.Y),
        (KeyboardKey.Z, GameKey.Z),
        (KeyboardKey.Zero, GameKey.Digit0),
        (KeyboardKey.One, GameKey.Digit1),
        (KeyboardKey.Two, GameKey.Digit2),
        (KeyboardKey.Three, GameKey.Digit3),
        (KeyboardKey.Four, GameKey.Digit4),
        (KeyboardKey.Five, GameKey.Digit5),
        (KeyboardKey.Six, GameKey.Digit6),
        (KeyboardKey.Seven, GameKey.Digit7),
        (KeyboardKey.Eight, GameKey.Digit8),
        (KeyboardKey.Nine, GameKey.Digit9),
        (KeyboardKey.F1, GameKey.F1),
        (KeyboardKey.F2, GameKey.F2),
        (KeyboardKey.F3, GameKey.F3),
        (KeyboardKey.F4, GameKey.F4),
        (KeyboardKey.F5, GameKey.F5),
        (KeyboardKey.F6, GameKey.F6),
        (KeyboardKey.F7, GameKey.F7),
        (KeyboardKey.F8, GameKey.F8),
        (KeyboardKey.F9, GameKey.F9),
        (KeyboardKey.F10, GameKey.F10),
        (KeyboardKey.F11, GameKey.F11),
        (KeyboardKey.F12, GameKey.F12),
    ];

    /// <summary>Raylib key code to its row in <see cref="Keys"/> (the first row of that code).</summary>
    public static readonly IReadOnlyDictionary<int, int> ByRaylib = Keys
        .Select((row, index) => (Code: (int)row.Raylib, Index: index))
        .GroupBy(k => k.Code)
        .ToDictionary(g => g.Key, g => g.First().Index);
}
