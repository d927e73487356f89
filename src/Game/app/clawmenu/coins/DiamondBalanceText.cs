using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>A dialog line that tells the diamond balance.</summary>
public sealed class DiamondBalanceText : Behaviour
{
    /// <summary>Size of the balance line's letters, canvas pixels.</summary>
    const int line_size = 17;

    LocalizedText? text;

    /// <summary>Adds a "You have N diamonds" line to <paramref name="panel"/> at <paramref name="at"/> (world units from its centre) that follows the balance.</summary>
    public static void AddLine(GameObject panel, Vector3 at, int order)
    {
        var t = DialogArt.Text(panel, "balance", "You have {0} diamonds", at, line_size, ClawStyles.Brown, order, value: MenuController.getKimCuong.ToString(CultureInfo.InvariantCulture));
        t.gameObject.AddComponent<DiamondBalanceText>();
    }

    protected override void Awake() => text = GetComponent<LocalizedText>();

    protected override void Update()
    {
        if (text == null) return;
        text.value = MenuController.getKimCuong.ToString("#,0", CultureInfo.InvariantCulture);
        text.Refresh();
    }
}
