using ClawBlocks.Platform;

namespace ClawBlocks.App.Demo;

/// <summary>
/// A benchmark scene: 200 sprites moving and turning every frame, for `--bench` to show that steady
/// frames allocate nothing (`--headless --fixed-dt --frames 600 --bench --scene SpriteBench`).
/// </summary>
public static class SpriteBenchScene
{
    public const string Name = "SpriteBench";
    const int sprite_count = 200;

    public static void Register(SceneManager scenes) => scenes.Register(Name, _ => build());

    static void build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.12f, 0.14f, 0.2f);
        var sprite = Resources.TryLoad<Sprite>("mine/gold_small") ?? Sprite.FromTexture(Texture.whiteTexture);
        for (int i = 0; i < sprite_count; i++)
        {
            var go = new GameObject("mover" + i);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = i % 7;
            go.transform.position = new Vector3(-3.8f + 7.6f * (i % 20) / 19f, -2.2f + 4.4f * (i / 20) / 9f, 0f);
            go.AddComponent<BenchMover>().phase = i * 0.37f;
        }
    }
}
