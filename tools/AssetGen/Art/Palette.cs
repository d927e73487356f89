/*
 * Holds the named colours that the drawing code shares, as static fields set once when the type is
 * initialised. Numbers and PowerUps import them with "using static", so they appear there as bare
 * names. Many come in light and dark pairs that are passed together as the two ends of a shaded
 * fill. Editing a value recolours each drawing that names it, but not the colours those files
 * write out inline.
 */
using SkiaSharp;

namespace ClawBlocks.AssetGen.Art;

/// <summary>The shared bright palette. Every sprite takes its colours from here so the set reads as one style.</summary>
public static class Palette
{
    /// <summary>
    /// Paired with GoldDark for the gained-money digits: this is the top colour, GoldDark the
    /// bottom one.
    /// </summary>
    public static readonly SKColor GoldLight = new(0xFF, 0xF3, 0x8A);
    public static readonly SKColor Gold = new(0xFF, 0xC4, 0x1F);
    public static readonly SKColor GoldDark = new(0xD0, 0x7A, 0x00);
    /// <summary>
    /// The three stone tones go to Shapes.Boulder together, in the order light, middle, dark.
    /// </summary>
    public static readonly SKColor StoneLight = new(0xC9, 0xC4, 0xBC);
    public static readonly SKColor Stone = new(0x8E, 0x88, 0x80);
    public static readonly SKColor StoneDark = new(0x5A, 0x54, 0x50);
    public static readonly SKColor Red = new(0xF0, 0x3A, 0x3A);
    public static readonly SKColor RedDark = new(0xA8, 0x14, 0x1E);
    public static readonly SKColor Orange = new(0xFF, 0x8A, 0x1E);
    /// <summary>
    /// Fully opaque like its neighbours; Kit.Glow takes the strength as a separate argument, such
    /// as 120 behind a handbook picture.
    /// </summary>
    public static readonly SKColor Yellow = new(0xFF, 0xE0, 0x3A);
    public static readonly SKColor Green = new(0x4C, 0xD0, 0x3C);
    public static readonly SKColor GreenDark = new(0x1E, 0x86, 0x22);
    public static readonly SKColor Teal = new(0x22, 0xC8, 0xC0);
    public static readonly SKColor Blue = new(0x2E, 0x9B, 0xFF);
    public static readonly SKColor BlueDark = new(0x12, 0x4C, 0xC0);
    public static readonly SKColor Sky = new(0x8E, 0xDB, 0xFF);
    public static readonly SKColor Ice = new(0xBF, 0xF2, 0xFF);
    public static readonly SKColor Purple = new(0x9C, 0x4C, 0xF0);
    public static readonly SKColor PurpleDark = new(0x56, 0x1E, 0x9C);
    public static readonly SKColor Pink = new(0xFF, 0x6E, 0xC7);
    public static readonly SKColor PinkDark = new(0xC2, 0x1E, 0x86);
    public static readonly SKColor Skin = new(0xFF, 0xC9, 0x96);
    public static readonly SKColor SkinDark = new(0xE0, 0x8E, 0x5E);
    public static readonly SKColor Wood = new(0xC6, 0x82, 0x45);
    public static readonly SKColor WoodDark = new(0x7E, 0x47, 0x1F);
    public static readonly SKColor WoodLight = new(0xE8, 0xB0, 0x70);
    /// <summary>
    /// The light end with Paper on the plain offer tile, while on the price tag Paper itself is the
    /// light end.
    /// </summary>
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xD6);
    public static readonly SKColor Paper = new(0xFF, 0xEB, 0xB8);
    public static readonly SKColor Steel = new(0xB8, 0xC4, 0xD0);
    public static readonly SKColor SteelDark = new(0x58, 0x66, 0x78);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Night = new(0x2A, 0x24, 0x4C);
    public static readonly SKColor DevilRed = new(0xE8, 0x3A, 0x2E);
    public static readonly SKColor DevilPurple = new(0x7A, 0x3E, 0xC8);

    /// <summary>The six puzzle block colours, Block1 … Block6: red, orange, yellow, green, blue, purple.</summary>
    public static readonly SKColor[] BlockColors =
    {
        new(0xF2, 0x3B, 0x3B), new(0xFF, 0x8C, 0x1A), new(0xFF, 0xD8, 0x1F),
        new(0x43, 0xC8, 0x2E), new(0x2E, 0x8C, 0xF0), new(0xA3, 0x4C, 0xE8),
    };
}
