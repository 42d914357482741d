/*
 * Runs a level on a store that counts its flushes, to check that twenty seconds of idle play flush
 * nothing and one change of language flushes exactly once.
 */
using HallMonitor.Game.Npc;
using HallMonitor.Game.Tests.Npc;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Game.Tests.Harness;

/// <summary>Progress is saved at the moments it changes, and never frame by frame.</summary>
public sealed class SaveMomentsTests
{
    private sealed class CountingStore : MemoryKeyValueStore
    {
        public int Flushes { get; private set; }

        public override void Flush() => Flushes++;
    }

    [Fact]
    public void Choosing_a_language_saves_at_once_and_a_level_left_alone_saves_nothing()
    {
        var store = new CountingStore();
        store.SetString("TutDone", "Done");
        var level = new LevelFixture(prepare: w => w.Store = store);
        level.WaitForKid();
        // Read after the first kid has arrived, so flushes made while the level starts are left
        // out of both checks.
        var before = store.Flushes;

        level.Host.RunSeconds(20);
        Assert.Equal(before, store.Flushes);

        level.Language.ChangeLanguage(LanguageSelector.English);
        Assert.Equal(before + 1, store.Flushes);
    }
}
