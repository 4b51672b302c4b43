/*
 * Checks how a tab dialog switches its contents, using a subclass that logs the hook calls. Make
 * builds three buttons and three contents without stepping the host, and the tests then call the
 * dialog directly.
 */
using Engine;
using Engine.Hosting;

namespace Tarn.Tests.widgets;

public class TabDialogTests
{
    private sealed class CountingTabs : TabDialog
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// The base method is not called here, yet the contents still switch, so their switching
        /// must not depend on it.
        /// </summary>
        public override void TabVisible(int i) => Calls.Add("visible " + i);

        public override void TabSelected(int i)
        {
            // Logging comes before the base call, so the entry is there whatever the base does.
            Calls.Add("selected " + i);
            base.TabSelected(i);
        }
    }

    private static (CountingTabs Tabs, SceneObject[] Contents) Make()
    {
        var root = new SceneObject("Tabs", ui: true);
        var tabs = root.AddComponent<CountingTabs>();
        tabs.tabButtons = Enumerable.Range(0, 3).Select(i => (SceneObject?)new SceneObject("Button" + i, root.Transform, ui: true)).ToArray();
        var contents = Enumerable.Range(0, 3).Select(i => new SceneObject("Content" + i, root.Transform, ui: true)).ToArray();
        tabs.tabContents = contents.Cast<SceneObject?>().ToArray();
        return (tabs, contents);
    }

    [Fact]
    public void Switching_tabs_leaves_only_the_chosen_content_active()
    {
        using var host = new HeadlessHost();
        var (tabs, contents) = Make();

        tabs.SetCurrentTab(2);

        Assert.Equal(2, tabs.currentTab);
        Assert.Equal(new[] { false, false, true }, contents.Select(c => c.ActiveSelf));
        Assert.Equal(new[] { "visible 0", "visible 1", "visible 2", "selected 2" }, tabs.Calls);
        tabs.SetCurrentTab(1);
        Assert.Equal(new[] { false, true, false }, contents.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void Choosing_the_current_tab_changes_nothing()
    {
        using var host = new HeadlessHost();
        var (tabs, contents) = Make();
        tabs.SetCurrentTab(1);
        // This breaks the one-active rule on purpose: a repeated switch to tab 1 would turn
        // content 2 off again and reveal itself.
        contents[2].SetActive(true);
        tabs.Calls.Clear();

        tabs.SetCurrentTab(1);

        Assert.Empty(tabs.Calls);
        Assert.True(contents[2].ActiveSelf);
    }

    [Fact]
    public void Tabs_without_contents_are_skipped()
    {
        using var host = new HeadlessHost();
        var (tabs, contents) = Make();
        // Slot 1 is null and index 2 lies past the end, so one call meets both kinds of missing
        // content.
        tabs.tabContents = new SceneObject?[] { contents[0], null };

        tabs.TabChanged(2);

        Assert.False(contents[0].ActiveSelf);
        Assert.Empty(Log.Entries);
    }
}
