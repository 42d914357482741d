/*
 * Checks KeyTable.Keys both ways: its game keys are exactly the Key values except None, and no
 * raylib key appears in it twice.
 */
using HallMonitor.Desktop.Input;
using HallMonitor.Platform.Input;

namespace HallMonitor.Desktop.Tests.Input;

public class KeyTableTests
{
    [Fact]
    public void Every_game_key_has_a_raylib_key_and_no_raylib_key_means_two_things()
    {
        var mapped = KeyTable.Keys.Select(k => k.Game).ToHashSet();

        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).ToHashSet(), mapped);
        Assert.Equal(KeyTable.Keys.Length, KeyTable.Keys.Select(k => k.Raylib).Distinct().Count());
    }
}
