using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>A "LEVEL n" label in the top right corner of the 800 × 480 canvas.</summary>
public sealed class LevelNumberLabel : Behaviour
{
    /// <summary>The number shown.</summary>
    public static int level = 1;

    /// <summary>Back to app start: level 1 shown.</summary>
    public static void ResetStatics() => level = 1;

    /// <summary>Size of the label's box, canvas pixels.</summary>
    public const float BoxSize = 100f;

    const float canvas_width = 800f;

    /// <summary>Style of the label: 20 px cream text, centred in its box.</summary>
    public GUIStyle fontStyleLevel = ClawStyles.Text(20, ClawStyles.Cream, TextAnchor.MiddleCenter);

    protected override void OnGUI()
        => GUI.Label(new Rect(canvas_width - BoxSize, 0, BoxSize, BoxSize), "LEVEL " + level.ToString(CultureInfo.InvariantCulture), fontStyleLevel);
}
