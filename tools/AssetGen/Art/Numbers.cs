/*
 * Registers sprites with a SpriteSet, each as a name, a size, a description and a callback that
 * draws on the canvas at the width and height it is handed. The digits and signs go through Glyph,
 * which asks Letters.Fit for the largest cap height and passes it to Letters.Draw. The reaction
 * word sprites hold twinkles only.
 */
using SkiaSharp;
using static ClawBlocks.AssetGen.Art.Palette;

namespace ClawBlocks.AssetGen.Art;

/// <summary>The reaction words' sparkles and the digit sprites of the floating money numbers, all in the game's own lettering.</summary>
public static class Numbers
{
    /// <summary>Adds words and digits to the set.</summary>
    public static void Register(SpriteSet s)
    {
        s.Section("Reaction words' sparkles (the words themselves are lettered by the game)");
        s.Add("words/perfect", 1.8f, 0.54f, "Sparkles of the reaction word \"perfect\" (template 'perfect')", (c, w, h) => Sparkles(c, w, h));
        s.Add("words/combo", 1.5f, 0.54f, "Sparkles of the reaction word \"combo\" (template 'combo')", (c, w, h) => Sparkles(c, w, h));

        s.Section("Money digits: plain 'money/number_N' (0.18 apart), gained 'moneyGold/…', lost 'moneyGoldSub/…'");
        for (int d = 0; d <= 9; d++)
        {
            // Each callback needs its own copy: the loop shares one d, which stands at 10 once the
            // loop ends.
            string digit = d.ToString();
            s.Add($"money/number_{d}", 0.2f, 0.28f, $"Plain money digit {d} (prices, combo bonus)", (c, w, h) => Glyph(c, w, h, digit, SKColors.White, new SKColor(0xFF, 0xE8, 0x90)));
        }
        s.Add("moneyGold/moneyGold", 0.26f, 0.36f, "Gained-money sign \"+\"", (c, w, h) => Glyph(c, w, h, "+", GoldLight, GoldDark));
        for (int d = 0; d <= 9; d++)
        {
            string digit = d.ToString();
            // The "1" gets a narrower box because its glyph is 4.2 design units wide against 6 for
            // the other digits.
            s.Add($"moneyGold/moneyGold {d}", d == 1 ? 0.24f : 0.32f, 0.42f, $"Gained-money digit {d}", (c, w, h) => Glyph(c, w, h, digit, GoldLight, GoldDark));
        }
        // Number 10 continues the digit names 0 to 9, so the "$" is the eleventh sprite of the
        // series.
        s.Add("moneyGold/moneyGold 10", 0.3f, 0.5f, "Gained-money closing sprite \"$\"", (c, w, h) => Glyph(c, w, h, "$", new SKColor(0xB0, 0xFF, 0x90), new SKColor(0x20, 0xA0, 0x30)));
        // The text must be the plain hyphen: Letters has no glyph for the "−" in the description,
        // and its lookup throws on a missing character.
        s.Add("moneyGoldSub/sub", 0.26f, 0.36f, "Lost-money sign \"−\"", (c, w, h) => Glyph(c, w, h, "-", new SKColor(0xFF, 0xA0, 0x90), RedDark));
        for (int d = 0; d <= 9; d++)
        {
            string digit = d.ToString();
            s.Add($"moneyGoldSub/moneyGold {d}", d == 1 ? 0.24f : 0.32f, 0.42f, $"Lost-money digit {d}", (c, w, h) => Glyph(c, w, h, digit, new SKColor(0xFF, 0xA0, 0x90), RedDark));
        }
        s.Add("moneyGoldSub/moneyGold 10", 0.3f, 0.5f, "Lost-money closing sprite \"$\"", (c, w, h) => Glyph(c, w, h, "$", new SKColor(0xFF, 0xA0, 0x90), RedDark));
    }

    /// <summary>Two twinkles at opposite corners of a reaction word's box.</summary>
    private static void Sparkles(SKCanvas c, float w, float h)
    {
        Kit.Twinkle(c, w * 0.08f, h * 0.2f, h * 0.14f, Yellow);
        Kit.Twinkle(c, w * 0.93f, h * 0.78f, h * 0.12f, Yellow);
    }

    private static void Glyph(SKCanvas c, float w, float h, string text, SKColor top, SKColor bottom)
    {
        // Fit already counts the outline; the 2 px taken off leave 1 px free on each side.
        float height = Letters.Fit(text, w - 2, h - 2);
        Letters.Draw(c, text, w / 2, h / 2, height, top, bottom);
    }
}
