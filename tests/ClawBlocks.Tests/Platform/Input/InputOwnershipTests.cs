using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using static ClawBlocks.Tests.Platform.UiFixture;

namespace ClawBlocks.Tests.Platform;

/// <summary>A tap on a GUI or UI button is that button's alone: neither game code nor a collider under it sees it.</summary>
public class InputOwnershipTests
{
    static readonly Rect guiButton = new(20, 20, 100, 50);
    static readonly Rect uiButton = new(200, 20, 100, 50);

    /// <summary>The world under the buttons: reads the pointer in Update, and has a collider over the whole screen.</summary>
    sealed class Mine : Behaviour
    {
        public int downs, helds, ups, colliderDowns, guiClicks;
        protected override void Update()
        {
            if (Input.GetMouseButtonDown(0)) downs++;
            if (Input.GetMouseButton(0)) helds++;
            if (Input.GetMouseButtonUp(0)) ups++;
        }
        protected override void OnPointerDown() => colliderDowns++;
        protected override void OnGUI()
        {
            if (GUI.Button(guiButton, "gui")) guiClicks++;
        }
    }

    static (HeadlessHost host, Mine mine, List<string> uiClicks) scene()
    {
        var host = new HeadlessHost();
        var go = new GameObject("mine");
        go.AddComponent<BoxCollider2D>().size = new Vector2(20f, 20f);
        var mine = go.AddComponent<Mine>();
        var uiClicks = new List<string>();
        Button("ui", Canvas(), uiButton, uiClicks);
        host.Frame();
        return (host, mine, uiClicks);
    }

    [Theory]
    // where, press and release inside one frame, then what each part saw: GUI clicks, UI clicks, world presses, collider presses
    [InlineData("gui", false, 1, 0, 0, 0)]
    [InlineData("gui", true, 1, 0, 0, 0)]
    [InlineData("ui", false, 0, 1, 0, 0)]
    [InlineData("ui", true, 0, 1, 0, 0)]
    [InlineData("mine", false, 0, 0, 1, 1)]
    [InlineData("mine", true, 0, 0, 1, 1)]
    public void ATapGoesToTheButtonUnderItOrElseToTheWorld(string where, bool withinOneFrame, int gui, int ui, int world, int collider)
    {
        var (host, mine, uiClicks) = scene();
        var at = where switch { "gui" => guiButton.center, "ui" => uiButton.center, _ => new Vector2(400, 300) };
        if (withinOneFrame)
        {
            host.Input.Press(at.X, at.Y);
            host.Input.Release();
            host.RunFrames(2);
        }
        else host.Tap(at.X, at.Y);

        Assert.Equal((gui, ui, world, collider), (mine.guiClicks, uiClicks.Count, mine.downs, mine.colliderDowns));
        Assert.Equal(world, mine.ups);
    }

    [Fact]
    public void AHoldOnAButtonStaysTheButtonsUntilItsReleaseAndTheNextTapIsTheWorlds()
    {
        var (host, mine, _) = scene();
        host.Hold(guiButton.center.X, guiButton.center.Y, 0.5f);
        Assert.Equal((0, 0, 0), (mine.downs, mine.helds, mine.ups));
        Assert.Equal(1, mine.guiClicks);

        host.Tap(400, 300);
        Assert.Equal((1, 1, 1), (mine.downs, mine.helds, mine.ups));
    }
}
