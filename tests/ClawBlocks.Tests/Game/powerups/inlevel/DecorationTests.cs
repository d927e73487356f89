/*
 * Checks small self-running components, each on a lone sprite object in a headless host. make
 * builds the object, and each test then steps time and looks at scale, turn, alpha or whether the
 * object still exists.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.PowerUps;

public class DecorationTests
{
    /// <summary>
    /// Scale and alpha are set before T is added, so the component starts from them, as a popup
    /// does that begins at scale zero.
    /// </summary>
    static (HeadlessHost host, GameObject go) make<T>(Vector3 scale, float alpha = 1f) where T : Behaviour, new()
    {
        var host = new HeadlessHost();
        var go = new GameObject("decoration");
        go.transform.localScale = scale;
        go.AddComponent<SpriteRenderer>().color = Color.white.WithAlpha(alpha);
        go.AddComponent<T>();
        return (host, go);
    }

    [Fact]
    public void A_popup_zooms_in_to_full_size_in_half_a_second_and_its_zoom_then_goes()
    {
        // Growth is steady at about 2 per second: near 0.5 after 0.25 s. After 0.55 s the scale
        // must be exactly one, so the last step may not overshoot, and the component has removed
        // itself while the object stays.
        var (host, go) = make<questionZoom>(new Vector3(0, 0, 1));
        host.RunSeconds(0.25f);
        Assert.InRange(go.transform.localScale.X, 0.45f, 0.55f);
        host.RunSeconds(0.3f);
        Assert.Equal(Vector3.One, go.transform.localScale);
        Assert.Null(go.GetComponent<questionZoom>());
    }

    [Fact]
    public void A_spinning_item_turns_a_hundred_degrees_a_second()
    {
        var (host, go) = make<rotationItem>(Vector3.One);
        host.RunSeconds(0.9f);
        // 100 degrees a second for 0.9 s gives 90, compared to the nearest whole degree.
        Assert.Equal(90f, go.GetComponent<rotationItem>()!.t, 0);
        Assert.Equal(90f, go.transform.eulerAngles.Z, 0);
    }

    [Fact]
    public void A_short_notice_goes_after_three_seconds()
    {
        var (host, go) = make<notEnough>(Vector3.One);
        host.RunSeconds(2.9f);
        Assert.True(EngineObject.Alive(go));
        host.RunSeconds(0.2f);
        Assert.False(EngineObject.Alive(go));
    }

    [Fact]
    public void A_pop_in_grows_and_fades_in_holds_a_second_then_shrinks_away()
    {
        // Checkpoints fall at 0.27 s (full size and opaque), 1.17 s (still held) and 1.77 s (gone,
        // object included).
        var (host, go) = make<ItemNewAppear>(new Vector3(0, 0, 1), alpha: 0f);
        host.RunSeconds(0.27f);
        Assert.True(go.transform.localScale.X >= 1f);
        Assert.Equal(1f, go.GetComponent<SpriteRenderer>()!.color.a);
        host.RunSeconds(0.9f);
        Assert.True(go.transform.localScale.X >= 1f);
        host.RunSeconds(0.6f);
        Assert.False(EngineObject.Alive(go));
    }
}
