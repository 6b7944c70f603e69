/*
 * Checks that a headless host uses the in-memory preference store passed to it, and that a test
 * can tell saved values from merely set ones by comparing SavedSnapshot with Snapshot.
 */
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Storage;

namespace Lockwork.Engine.Tests.Storage;

public sealed class MemoryPreferenceStoreTests
{
    [Fact]
    public void A_host_runs_with_the_store_it_was_given_and_tests_see_what_was_saved()
    {
        var saved = new MemoryPreferenceStore();
        saved.SetInt("LastOpenedLevelID", 9);
        using var host = new HeadlessHost(preferences: saved);

        var store = host.World.Services.Get<IPreferenceStore>();
        Assert.Same(saved, store);
        Assert.Same(saved, host.Preferences);

        // Writing a text replaces the int 9 under the same key, so GetInt later falls back to its
        // default of 0.
        store.SetString("LastOpenedLevelID", "text now");
        store.Save();
        // Set after Save, so it appears in Snapshot but not in SavedSnapshot.
        store.SetString("NativeBanner", "unsaved");

        Assert.Equal(1, saved.SaveCount);
        Assert.Equal(0, store.GetInt("LastOpenedLevelID"));
        Assert.Equal(new Dictionary<string, object> { ["LastOpenedLevelID"] = "text now" }, saved.SavedSnapshot());
        Assert.Equal(
            new Dictionary<string, object> { ["LastOpenedLevelID"] = "text now", ["NativeBanner"] = "unsaved" },
            saved.Snapshot());
    }
}
