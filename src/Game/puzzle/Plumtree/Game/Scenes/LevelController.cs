using BaseGame;
using ClawBlocks.Game;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.UI;

namespace Plumtree.Game.Scenes;

/// <summary>
/// A puzzle level list ("LevelSelect", or "ChallengeScene" with <see cref="isChallenge"/>): pages of
/// 24 cells on a snapping page scroller, opened at the page of the level to play next. Coming back
/// from a puzzle level it may offer the lucky spin or the coin shop.
/// </summary>
public sealed class LevelController : BaseScene
{
    /// <summary>What a player coming back from a puzzle level is shown.</summary>
    public enum ComingBackOffer { Nothing, LuckySpin, CoinShop }

    /// <summary>The page scroller holding the pages.</summary>
    public PageScroller? horizontalScrollSnap;

    /// <summary>This list is the challenge list.</summary>
    public bool isChallenge;

    /// <summary>The element whose children are the pages.</summary>
    public GameObject? centerObj;

    /// <summary>The page number under the pages ("Page 2 / 11"), and the arrows to the neighbours.</summary>
    public Text? lblPage;
    public GameObject? btnPreviousPage, btnNextPage;

    protected override void Start()
    {
        PuzzleMatchManager.EnsureExists();
        var main = MainController.GetInstance();
        main.ShowSnow(true);
        horizontalScrollSnap?.onPageChanged.AddListener(showPage);
        horizontalScrollSnap?.GoToPage(PageOf(PlayerPrefs.GetInt(isChallenge ? PuzzleKeys.NextChallengeLevel : PuzzleKeys.NextLevel, 0)), animate: false);
        showPage(horizontalScrollSnap?.CurrentPage ?? 0);
        main.isChallenge = isChallenge;
        if (PlayerPrefs.GetInt(PuzzleKeys.BackFromGame, 0) == 1)
        {
            PlayerPrefs.SetInt(PuzzleKeys.BackFromGame, 0);
            switch (ComingBack(Rand.Range(1, 9)))
            {
                case ComingBackOffer.LuckySpin: main.ShowPopupLuckySpin(); break;
                case ComingBackOffer.CoinShop: main.ShowPopupShop(); break;
            }
            PlayerPrefs.Save();
        }
    }

    /// <summary>The back key with nothing open: back to the hub.</summary>
    protected override void OnBackKey() => BackToHub();

    /// <summary>
    /// The page (from 0) holding level <paramref name="next"/> (0 counts as 1): levels 1–24 are
    /// page 0, 25–48 page 1, and so on.
    /// </summary>
    public static int PageOf(int next)
    {
        int n = PuzzleKeys.UnlockedLevel(next);
        return n / MapEasyController.LevelsPerPage - (n % MapEasyController.LevelsPerPage == 0 ? 1 : 0);
    }

    /// <summary>The offer for a draw of 1 … 9: multiples of 3 the lucky spin, other even numbers the coin shop, the rest nothing.</summary>
    public static ComingBackOffer ComingBack(int draw) =>
        draw % 3 == 0 ? ComingBackOffer.LuckySpin : draw % 2 == 0 ? ComingBackOffer.CoinShop : ComingBackOffer.Nothing;

    /// <summary>The coin-shop button of the list.</summary>
    public void ShopAction() => MainController.GetInstance().ShowPopupShop();

    /// <summary>The back button: the hub, behind the cover.</summary>
    public void BackToHub() => MainController.GetInstance().goToScecen(SceneNames.HomeScene);

    public void PreviousPage() => horizontalScrollSnap?.PreviousPage();

    public void NextPage() => horizontalScrollSnap?.NextPage();

    void showPage(int page)
    {
        int count = horizontalScrollSnap?.pageCount ?? 0;
        if (lblPage != null) lblPage.text = count > 1 ? "Page " + (page + 1) + " / " + count : "";
        btnPreviousPage?.SetActive(page > 0);
        btnNextPage?.SetActive(page < count - 1);
    }
}
