using System.Globalization;
using Plumtree.Game.Common;

namespace Plumtree.Game.UI;

/// <summary>
/// The level list's lives bar: the lives the lives service counts and, below the cap, the countdown to
/// the next one ("3  19:56"). Its text is made again only when a number changes.
/// </summary>
public sealed class LivesCounter : Behaviour
{
    public Text? label;

    int livesShown = int.MinValue, secondsShown = int.MinValue;

    protected override void Update()
    {
        var lives = PuzzleMatchManager.EnsureExists().livesSystem;
        int count = lives.Lives;
        int seconds = lives.countdownRunning ? lives.secondsLeft : -1;
        if (label == null || (count == livesShown && seconds == secondsShown)) return;
        livesShown = count;
        secondsShown = seconds;
        string n = count.ToString(CultureInfo.InvariantCulture);
        label.text = seconds >= 0 ? n + "  " + LivesSystem.FormatTimeLeft(TimeSpan.FromSeconds(seconds)) : n;
    }
}
