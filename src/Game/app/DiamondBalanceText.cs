/*
 * Each frame writes the saved diamond count, grouped by thousands (1234 becomes 1,234 in any
 * system culture), into the LocalizedText beside it and redraws that.
 */
using System.Globalization;
using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>A dialog line that tells the diamond balance.</summary>
public sealed class DiamondBalanceText : Behaviour
{
    LocalizedText? text;

    protected override void Awake() => text = GetComponent<LocalizedText>();

    protected override void Update()
    {
        if (text == null) return;
        text.value = MenuController.getKimCuong.ToString("#,0", CultureInfo.InvariantCulture);
        text.Refresh();
    }
}
