/*
 * Registers the sprites for the reaction words and the floating money amounts. Register hands the
 * set a name, a size, a description and a drawing callback for each sprite, and the callback
 * passes its canvas and size on to Word or Glyph. Both size their text with Letters.Fit and paint
 * it with Letters.Draw in a top and a bottom colour; Word adds a halo, a tilt and optional
 * twinkles. The names follow two patterns, "number_3" with an underscore but "moneyGold 3" with a
 * space, so keep the exact spelling when editing.
 */
using SkiaSharp;
using static ClawBlocks.AssetGen.Art.Palette;

namespace ClawBlocks.AssetGen.Art;

/// <summary>Reaction words and the digit sprites of the floating money numbers, all in the game's own lettering.</summary>
public static class Numbers
{
    /// <summary>Adds words and digits to the set.</summary>
    public static void Register(SpriteSet s)
    {
        s.Section("Reaction words");
        s.Add("words/bad", 1.0f, 0.46f, "Reaction word \"bad\" (template 'bad')", (c, w, h) => Word(c, w, h, "BAD", new SKColor(0xC8, 0xD0, 0xE0), new SKColor(0x6A, 0x78, 0x90), -4));
        s.Add("words/great", 1.4f, 0.5f, "Reaction word \"great\" (template 'great')", (c, w, h) => Word(c, w, h, "GREAT", new SKColor(0xA0, 0xFF, 0x80), new SKColor(0x20, 0xA8, 0x30), -3));
        s.Add("words/perfect", 1.8f, 0.54f, "Reaction word \"perfect\" (template 'perfect')", (c, w, h) => Word(c, w, h, "PERFECT", new SKColor(0xFF, 0xF4, 0x80), new SKColor(0xFF, 0x80, 0x10), -3, true));
        s.Add("words/combo", 1.5f, 0.54f, "Reaction word \"combo\" (template 'combo')", (c, w, h) => Word(c, w, h, "COMBO", new SKColor(0xFF, 0xB0, 0xF0), new SKColor(0xD0, 0x20, 0xB0), 4, true));

        s.Section("Money digits: plain 'money/number_N' (0.18 apart), gained 'moneyGold/…', lost 'moneyGoldSub/…'");
        for (int d = 0; d <= 9; d++)
        {
            // Declared inside the loop so each callback captures its own string; capturing d would
            // share one variable, which holds 10 once the loop ends.
            string digit = d.ToString();
            s.Add($"money/number_{d}", 0.2f, 0.28f, $"Plain money digit {d} (prices, combo bonus)", (c, w, h) => Glyph(c, w, h, digit, SKColors.White, new SKColor(0xFF, 0xE8, 0x90)));
        }
        s.Add("moneyGold/moneyGold", 0.26f, 0.36f, "Gained-money sign \"+\"", (c, w, h) => Glyph(c, w, h, "+", GoldLight, GoldDark));
        for (int d = 0; d <= 9; d++)
        {
            string digit = d.ToString();
            // The narrow "1" gets a 0.24 wide sprite instead of 0.32, which trims the empty space
            // beside it.
            s.Add($"moneyGold/moneyGold {d}", d == 1 ? 0.24f : 0.32f, 0.42f, $"Gained-money digit {d}", (c, w, h) => Glyph(c, w, h, digit, GoldLight, GoldDark));
        }
        // Suffix 10 continues the digit names 0 to 9, so the "$" takes the eleventh place in the
        // numbered series.
        s.Add("moneyGold/moneyGold 10", 0.3f, 0.5f, "Gained-money closing sprite \"$\"", (c, w, h) => Glyph(c, w, h, "$", new SKColor(0xB0, 0xFF, 0x90), new SKColor(0x20, 0xA0, 0x30)));
        s.Add("moneyGoldSub/sub", 0.26f, 0.36f, "Lost-money sign \"−\"", (c, w, h) => Glyph(c, w, h, "-", new SKColor(0xFF, 0xA0, 0x90), RedDark));
        for (int d = 0; d <= 9; d++)
        {
            string digit = d.ToString();
            s.Add($"moneyGoldSub/moneyGold {d}", d == 1 ? 0.24f : 0.32f, 0.42f, $"Lost-money digit {d}", (c, w, h) => Glyph(c, w, h, digit, new SKColor(0xFF, 0xA0, 0x90), RedDark));
        }
        s.Add("moneyGoldSub/moneyGold 10", 0.3f, 0.5f, "Lost-money closing sprite \"$\"", (c, w, h) => Glyph(c, w, h, "$", new SKColor(0xFF, 0xA0, 0x90), RedDark));
    }

    private static void Word(SKCanvas c, float w, float h, string text, SKColor top, SKColor bottom, float tilt, bool sparkle = false)
    {
        Kit.Rotated(c, tilt, w / 2, h / 2, () =>
        {
            // The inset leaves room for the halo, which spreads past the letters: a height of 30
            // gives a stroke of 30 * 0.26 + 7 = 14.8, about 7.4 outside the outline.
            var box = new SKRect(6, 4, w - 6, h - 4);
            float height = Letters.Fit(text, box.Width, box.Height);
            // A white halo outline behind the ink makes the word pop on any earth colour.
            using (var path = Letters.Path(text, w / 2, h / 2, height))
            using (var halo = Kit.Stroke(Kit.A(SKColors.White, 230), height * 0.26f + 7)) c.DrawPath(path, halo);
            Letters.Draw(c, text, w / 2, h / 2, height, top, bottom);
        });
        // Drawn after the rotated block, so the twinkles keep their places near two opposite
        // corners whatever the tilt.
        if (sparkle)
        {
            Kit.Twinkle(c, w * 0.08f, h * 0.2f, h * 0.14f, Yellow);
            Kit.Twinkle(c, w * 0.93f, h * 0.78f, h * 0.12f, Yellow);
        }
    }

    private static void Glyph(SKCanvas c, float w, float h, string text, SKColor top, SKColor bottom)
    {
        float height = Letters.Fit(text, w - 2, h - 2);
        Letters.Draw(c, text, w / 2, h / 2, height, top, bottom);
    }
}
