using ClawBlocks.Game;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.Scenes;

namespace Plumtree.Game.UI;

/// <summary>
/// One cell of a level list: the level's number, its three stars and a lock. The level named by the
/// list's saved "next" value is the current one (tinted, no stars yet); lower levels, and later ones
/// that already have stars saved, are passed and show their stars; the rest are locked and ignore taps.
/// A tap on an open cell shows the level-start popup, or says so when the level has no file.
/// </summary>
public abstract class ListLevelCell : Behaviour
{
    /// <summary>Tint of the current level's cell.</summary>
    public static readonly Color CurrentTint = new(0f, 232f / 255f, 242f / 255f, 1f);

    /// <summary>Sprite indices in <see cref="starSprites"/>: a won star, a missing star, the current or locked look.</summary>
    public const int WonStar = 0, MissingStar = 1, PlainStar = 2;

    /// <summary>The text shown for a level number without a level file.</summary>
    public const string MissingLevelText = "This level does not exist.";

    /// <summary>The lock icon, shown on a locked level.</summary>
    public GameObject? lockObj;

    /// <summary>The level (ordinary) or challenge number (1 … 24) this cell shows.</summary>
    public int numLevel;

    public Text? numLevelText;

    /// <summary>The three star images, left to right.</summary>
    public Image?[] imgStar = new Image?[3];

    /// <summary>A won star, a missing star, the look for the current and locked levels.</summary>
    public Sprite?[] starSprites = new Sprite?[3];

    /// <summary>False while the cell shows a locked level.</summary>
    public bool canPlay = true;

    /// <summary>The cell's picture, tinted for the current level.</summary>
    public Image? background;

    /// <summary>Ink of the number on an open cell, and on a locked one.</summary>
    public static readonly Color OpenInk = new(0.27f, 0.16f, 0.08f), LockedInk = new(0.27f, 0.16f, 0.08f, 0.45f);

    /// <summary>The saved key naming the list's next level to play.</summary>
    protected abstract string NextKey { get; }

    /// <summary>The saved key of a level's best stars.</summary>
    protected abstract string StarsKey(int level);

    /// <summary>The level file this cell plays.</summary>
    public abstract int LevelFileNumber { get; }

    /// <summary>Shows level <paramref name="level"/>: its number, and its stars and lock from the saved progress.</summary>
    public void Setlevel(int level)
    {
        numLevel = level;
        if (numLevelText != null)
        {
            numLevelText.text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            numLevelText.color = OpenInk;
        }
        canPlay = true;
        int next = PuzzleKeys.UnlockedLevel(PlayerPrefs.GetInt(NextKey, 0));
        string starsKey = StarsKey(level);
        if (numLevel == next)
        {
            tint(CurrentTint);
            lockObj?.SetActive(false);
            showStars(_ => PlainStar);
        }
        else if (numLevel < next || PlayerPrefs.HasKey(starsKey))
        {
            tint(Color.white);
            lockObj?.SetActive(false);
            int stars = PlayerPrefs.GetInt(starsKey, 0);
            showStars(i => i <= stars ? WonStar : MissingStar);
        }
        else
        {
            lockObj?.SetActive(true);
            tint(Color.white);
            if (numLevelText != null) numLevelText.color = LockedInk;
            showStars(_ => PlainStar);
            canPlay = false;
        }
    }

    /// <summary>The cell's tap: the level-start popup for an open level with a file, else the missing-level notice.</summary>
    public void SelectLevel()
    {
        if (!canPlay) return;
        var list = FindObjectOfType<LevelController>();
        if (list == null) return;
        BaseGame.SoundManager.GetInstance().PlayButtonClick();
        int number = LevelFileNumber;
        if (Plumtree.Core.FileUtils.FileExists(PuzzleKeys.LevelPath(number)))
            list.OpenPopup<StartGamePopup>(StartGamePopup.Path, popup => popup.LoadLevelData(number), darkenBackground: true);
        else
            list.OpenPopup<AlertPopup>(AlertPopup.Path, alert => alert.SetText("Sorry", MissingLevelText), darkenBackground: true);
    }

    void tint(Color c)
    {
        if (background != null) background.color = c;
    }

    /// <summary>Gives the star at position i (1-based) the sprite <paramref name="spriteOf"/>(i) names.</summary>
    void showStars(Func<int, int> spriteOf)
    {
        for (int i = 0; i < imgStar.Length; i++)
        {
            var image = imgStar[i];
            if (image == null) continue;
            int index = spriteOf(i + 1);
            image.sprite = index < starSprites.Length ? starSprites[index] : null;
        }
    }
}
