/*
 * Runs a bare scene, made of a Canvas and a BaseScene, in a headless host, with two popup
 * templates registered by path: one with an animator and one without. OpenPopup builds a popup
 * from its path, lists it in currentPopups and, unless told not to darken, adds a panel to
 * currentPanels. Close takes both entries out of the lists at once, while the objects may live on
 * until their animations end. The tests therefore check the lists right after Close and the
 * objects only after running frames.
 */
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using ClawBlocks.Tests.Game.Ads;
using Plumtree.Core;

namespace ClawBlocks.Tests.Game.App;

/// <summary>The scene popup stack: opening over a fading dark panel, closing with and without an animation, the back key.</summary>
public sealed class PopupStackTests : IDisposable
{
    readonly AdsFixture fx = new();
    readonly BaseScene scene;

    sealed class TestPopup : Popup { }

    public PopupStackTests()
    {
        // Registers a factory and not an object, so each OpenPopup on this path gets a newly built
        // popup.
        Resources.Register("Popups/TestAnimated", () =>
        {
            var go = new GameObject("TestAnimated");
            UIRect.Of(go).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 200f));
            go.AddComponent<Image>();
            UiAnimator.ForPopup(go);
            go.AddComponent<TestPopup>();
            return go;
        });
        Resources.Register("Popups/TestPlain", () =>
        {
            var go = new GameObject("TestPlain");
            UIRect.Of(go);
            go.AddComponent<TestPopup>();
            return go;
        });
        var root = new GameObject("Scene");
        UIRect.Of(root);
        root.AddComponent<Canvas>();
        scene = root.AddComponent<BaseScene>();
        // Runs one frame so the new scene object has started before a test opens a popup on it.
        fx.Host.Frame();
    }

    public void Dispose() => fx.Dispose();

    [Fact]
    public void A_darkened_popup_opens_over_a_panel_that_fades_in_and_out_with_it()
    {
        TestPopup? opened = null;
        var popup = scene.OpenPopup<TestPopup>("Popups/TestAnimated", p => opened = p)!;
        // The callback has already run when OpenPopup returns, with the same popup that is
        // returned.
        Assert.Same(popup, opened);
        Assert.Same(scene, popup.parentScene);
        Assert.Same(scene.canvas!.transform, popup.transform.parent);
        var panel = Assert.Single(scene.currentPanels);
        var dark = panel.GetComponent<Image>()!;
        Assert.Equal(0f, dark.color.a);
        // The extra 0.05 s, about three frames, carries the check past the end of the fade.
        fx.Host.RunSeconds(BaseScene.PanelFadeInSeconds + 0.05f);
        Assert.Equal(BaseScene.PanelAlpha, dark.color.a, 3);
        // Siblings on a canvas draw in index order, so the lower index lies behind.
        Assert.True(panel.transform.GetSiblingIndex() < popup.transform.GetSiblingIndex(), "the panel lies behind its popup");

        int closes = 0;
        popup.onClose += () => closes++;
        popup.Close();
        // A second Close during the animation must do nothing: onClose is raised once, as the
        // count shows.
        popup.Close();
        Assert.Equal(1, closes);
        Assert.Empty(scene.currentPopups);
        Assert.Empty(scene.currentPanels);
        Assert.Equal("Close", popup.GetComponent<UiAnimator>()!.currentState);

        // At 0.3 s the panel's 0.2 s fade is over but the popup's 0.5 s animation is not. The next
        // 0.25 s brings the total to 0.55 s, past both.
        fx.Host.RunSeconds(0.3f);
        Assert.True(EngineObject.Alive(popup), "the close animation plays for half a second");
        Assert.False(EngineObject.Alive(panel), "the panel fades out in 0.2 s and goes");
        fx.Host.RunSeconds(0.25f);
        Assert.False(EngineObject.Alive(popup));
    }

    [Fact]
    public void A_popup_without_an_animator_goes_at_once_and_a_plain_one_has_no_panel()
    {
        var popup = scene.OpenPopup<TestPopup>("Popups/TestPlain", darkenBackground: false)!;
        Assert.Empty(scene.currentPanels);
        popup.Close();
        // The destroyed object is gone after one frame, since there is no animation to wait for.
        fx.Host.Frame();
        Assert.False(EngineObject.Alive(popup));
    }

    [Fact]
    public void Closing_a_lower_popup_takes_its_own_panel_and_leaves_the_top_one()
    {
        var lower = scene.OpenPopup<TestPopup>("Popups/TestPlain")!;
        var top = scene.OpenPopup<TestPopup>("Popups/TestPlain", darkenBackground: false)!;
        // The lower popup owns the only panel. If Close simply took the last entry, the top popup
        // would vanish from the list instead of this one.
        lower.Close();
        Assert.Equal(new Popup[] { top }, scene.currentPopups);
        Assert.Empty(scene.currentPanels);
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_only()
    {
        var first = scene.OpenPopup<TestPopup>("Popups/TestPlain")!;
        var second = scene.OpenPopup<TestPopup>("Popups/TestPlain")!;
        fx.Host.Input.Key(KeyCode.Escape);
        // The key press is handled when the next frame runs; one press closes one popup, even with
        // two open.
        fx.Host.Frame();
        Assert.True(second.isClosing);
        Assert.False(first.isClosing);
        Assert.Equal(new Popup[] { first }, scene.currentPopups);
    }

    [Fact]
    public void A_missing_template_is_logged_and_opens_nothing()
    {
        Assert.Null(scene.OpenPopup<TestPopup>("Popups/NoSuchPopup"));
        Assert.Empty(scene.currentPopups);
        Assert.Empty(scene.currentPanels);
        Assert.True(Debug.Contains("popup template not found: Popups/NoSuchPopup"));
    }

    [Fact]
    public void An_animated_button_squeezes_and_clicks_a_tenth_of_a_second_later_even_while_paused()
    {
        var go = new GameObject("Button");
        go.transform.SetParent(scene.GetComponent<Canvas>()!.transform, false);
        // The rectangle covers x 100 to 200 and y 100 to 160, so the tap at (150, 130) hits its
        // middle.
        UIRect.Of(go).PlaceTopLeft(new Rect(100f, 100f, 100f, 60f));
        go.AddComponent<Image>();
        var button = go.AddComponent<AnimatedButton>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // A paused game stops scaled time, so the click can only arrive if its delay runs on
        // unscaled time. timeScale is static, so the finally block restores it even when an
        // assertion fails; otherwise later tests would run paused.
        Time.timeScale = 0f;
        try
        {
            fx.Host.Frame();
            // Two frames are enough to start the squeeze but fall short of the click delay, so no
            // click is counted yet.
            fx.Host.Tap(150f, 130f, framesAfter: 2);
            Assert.Equal(0, clicks);
            Assert.Equal(AnimatedButton.PressedTrigger, go.GetComponent<UiAnimator>()!.currentState);
            fx.Host.RunSeconds(AnimatedButton.ClickDelaySeconds);
            Assert.Equal(1, clicks);
        }
        finally { Time.timeScale = 1f; }
    }
}
