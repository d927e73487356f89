using System.Collections;
using ClawBlocks.Game;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.UI;

namespace Plumtree.Game.Scenes;

/// <summary>Boosters in the game scene: made by large groups, fired by a tap, placed from the owned
/// stock in booster mode, bought, won for a video, and made of the moves left after a win.</summary>
public sealed partial class GameScene
{
    /// <summary>Seconds of the overlay's fade in and out.</summary>
    public const float BoosterPanelFadeInSeconds = 0.4f, BoosterPanelFadeOutSeconds = 0.2f;

    /// <summary>Waits of the turning of moves into boosters: before its notice, after it, between two boosters made, between two fired.</summary>
    public const float AwardStartSeconds = 1f, AwardNoticeSeconds = 1.5f, AwardPlaceSeconds = 0.25f, AwardFireSeconds = 0.5f;

    /// <summary>The booster buttons for types 0 to 3, and every booster button of the screen.</summary>
    public BuyBoosterButton? buyBooster1Button, buyBooster2Button, buyBooster3Button, buyBooster4Button;
    public readonly List<BuyBoosterButton> boosterITems = new();

    /// <summary>The button whose booster is being placed.</summary>
    public BuyBoosterButton? currentBoosterButton;

    /// <summary>The dark overlay and its hint shown in booster mode.</summary>
    public Image? ingameBoosterPanel;
    public Text? ingameBoosterText;

    /// <summary>The picture of the booster being placed, beside the hint.</summary>
    public Image? ingameBoosterIcon;
    UITween? ingameBoosterBgTweenId, ingameBoosterTextTween, ingameBoosterIconTween;

    /// <summary>The free-booster offer.</summary>
    public VideoItemController? videoItemObj;

    readonly List<int> boosterCells = new(128);

    /// <summary>The cells the booster fired last destroyed (its effect flashes them).</summary>
    public IReadOnlyList<int> BoosterReach => boosterCells;

    /// <summary>World centre of a cell.</summary>
    public Vector3 PositionOf(int index) => positionOf(index);

    /// <summary>Plays one of the scene's sounds.</summary>
    public void PlaySound(string name) => playSound(name);

    /// <summary>A tap on a booster on the board fires it.</summary>
    public void FireBooster(Booster booster, int index) => DestroyBooster(booster);

    /// <summary>Fires a booster: its reach is destroyed and scored, its effect plays, a move is used and the board falls.</summary>
    public void DestroyBooster(Booster booster)
    {
        int index = tileEntities.IndexOf(booster);
        if (index < 0) return;
        var at = booster.transform.position;
        int score = board.FireBooster(index, boosterCells);
        ShowScoreText(score, at);
        UpdateScore(score);
        booster.ShowFx(gamePools, this, index);
        PerformMove(true);
        ApplyGravityLater();
    }

    /// <summary>The booster a group of <paramref name="groupSize"/> earns, left in the tapped cell (not spawned).</summary>
    public void CreateBooster(int groupSize, int index)
    {
        // A group smaller than every booster's need earns none: the choice is not asked for (it draws nothing then either).
        if (!earnsAnyBooster(groupSize) || !Board.ChooseBooster(gameConfig, groupSize, random, out var type)) return;
        if (GetBoosterPool(type)?.GetObject().GetComponent<Booster>() is Booster booster) placeBooster(booster, index);
    }

    bool earnsAnyBooster(int groupSize)
    {
        // the pairs, not Values: that view is an object made on first use
        foreach (var (_, needed) in gameConfig.boosterNeededMatches)
            if (groupSize >= needed) return true;
        return false;
    }

    /// <summary>A booster of <paramref name="type"/> spawned in cell <paramref name="index"/>.</summary>
    public Booster? CreateBooster(BoosterType type, int index)
    {
        var booster = GetBoosterPool(type)?.GetObject().GetComponent<Booster>();
        if (booster == null) return null;
        booster.Spawn();
        placeBooster(booster, index);
        return booster;
    }

    /// <summary>The pool of a booster type.</summary>
    public ObjectPool? GetBoosterPool(BoosterType type) => gamePools.GetBoosterPool(type);

    void placeBooster(Booster booster, int index)
    {
        board.Place(index, BoardPiece.Of(booster.type));
        booster.transform.position = positionOf(index);
        tileEntities[index] = booster;
        if (booster.sprite != null) booster.sprite.sortingOrder = level.height - index / level.width;
        gamePools.boosterSpawnParticlesPool.GetObject().GetComponent<ParticleReturn>()?.PlayAt(positionOf(index));
    }

    // ---- booster buttons and booster mode ----

    /// <summary>Shows the buttons the level offers, each with its owned count.</summary>
    void setUpBoosterButtons()
    {
        foreach (var button in boosterITems)
        {
            button.gameObject.SetActive(level.availableBoosters.GetValueOrDefault(button.boosterType));
            button.UpdateItemCount();
        }
    }

    public void OnBooster1ButtonPressed() => pressed(buyBooster1Button);
    public void OnBooster2ButtonPressed() => pressed(buyBooster2Button);
    public void OnBooster3ButtonPressed() => pressed(buyBooster3Button);
    public void OnBooster4ButtonPressed() => pressed(buyBooster4Button);

    void pressed(BuyBoosterButton? button)
    {
        if (button != null) OnBoosterButtonPressed(button);
    }

    /// <summary>A booster button: with some owned, booster mode; with none, the buy popup.</summary>
    public void OnBoosterButtonPressed(BuyBoosterButton button)
    {
        if (!gameStarted || gameFinished || currentlyAwardingBoosters || boosterMode || HasOpenPopup) return;
        if (PlayerPrefs.GetInt(PuzzleKeys.NumBoosters(button.boosterType)) > 0) EnableBoosterMode(button);
        else OpenPopup<BuyBoostersPopup>(BuyBoostersPopup.Path, p => p.SetBooster(this, button), darkenBackground: true);
    }

    /// <summary>Booster mode: the next tap on a cell places the button's booster there.</summary>
    public void EnableBoosterMode(BuyBoosterButton button)
    {
        boosterMode = true;
        currentBoosterButton = button;
        fadeBoosterPanelIn();
    }

    void disableBoosterMode()
    {
        boosterMode = false;
        currentBoosterButton = null;
        fadeBoosterPanelOut();
    }

    /// <summary>A tap in booster mode: a cell not under ice takes the booster; any tap but one on ice ends the mode.</summary>
    void boosterModeTap()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        int index = cellUnderPointer(out var cell);
        if (index >= 0 && cell != null)
        {
            if (blockers[index] != null) return;
            var button = currentBoosterButton;
            if (button != null)
            {
                // the cell's object goes back unscored: placing is no move and destroys nothing
                tileEntities[index] = null;
                cell.ReturnToPool();
                board.Place(index, BoardPiece.None);
                CreateBooster(button.boosterType, index);
                int left = SavedCount.Add(PuzzleKeys.NumBoosters(button.boosterType), -1);
                PlayerPrefs.Save();
                updateButtons(button.boosterType, left);
            }
        }
        disableBoosterMode();
    }

    void fadeBoosterPanelIn()
    {
        if (ingameBoosterPanel == null) return;
        ingameBoosterPanel.gameObject.SetActive(true);
        ingameBoosterPanel.raycastTarget = false;
        ingameBoosterBgTweenId?.Cancel();
        ingameBoosterTextTween?.Cancel();
        ingameBoosterIconTween?.Cancel();
        ingameBoosterPanel.color = ingameBoosterPanel.color.WithAlpha(0f);
        if (ingameBoosterIcon != null)
        {
            if (currentBoosterButton != null) ingameBoosterIcon.sprite = Resources.TryLoad<Sprite>(GamePools.SpriteOf(currentBoosterButton.boosterType));
            ingameBoosterIcon.color = ingameBoosterIcon.color.WithAlpha(0f);
            ingameBoosterIconTween = ingameBoosterIcon.TweenAlpha(1f, BoosterPanelFadeInSeconds);
        }
        if (ingameBoosterText != null)
        {
            ingameBoosterText.color = ingameBoosterText.color.WithAlpha(0f);
            ingameBoosterTextTween = ingameBoosterText.TweenAlpha(1f, BoosterPanelFadeInSeconds);
        }
        var panel = ingameBoosterPanel;
        ingameBoosterBgTweenId = panel.TweenAlpha(1f, BoosterPanelFadeInSeconds, () => panel.raycastTarget = true);
    }

    void fadeBoosterPanelOut()
    {
        if (ingameBoosterPanel == null) return;
        ingameBoosterBgTweenId?.Cancel();
        ingameBoosterTextTween?.Cancel();
        var panel = ingameBoosterPanel;
        ingameBoosterIconTween?.Cancel();
        ingameBoosterTextTween = ingameBoosterText?.TweenAlpha(0f, BoosterPanelFadeOutSeconds);
        ingameBoosterIconTween = ingameBoosterIcon?.TweenAlpha(0f, BoosterPanelFadeOutSeconds);
        ingameBoosterBgTweenId = panel.TweenAlpha(0f, BoosterPanelFadeOutSeconds, () =>
        {
            panel.raycastTarget = false;
            panel.gameObject.SetActive(false);
        });
    }

    void updateButtons(BoosterType type, int count)
    {
        foreach (var b in boosterITems)
            if (b.boosterType == type) b.UpdateAmount(count);
    }

    /// <summary>One booster of <paramref name="type"/> won for a video; the offer comes back with a new draw.</summary>
    public void AddVideoItem(BoosterType type)
    {
        int count = SavedCount.Add(PuzzleKeys.NumBoosters(type), 1);
        updateButtons(type, count);
        PlayerPrefs.Save();
        videoItemObj?.Show();
    }

    /// <summary>Every button re-reads its saved count (boosters came from elsewhere).</summary>
    public void ReloadItem()
    {
        foreach (var b in boosterITems) b.UpdateItemCount();
    }

    // ---- moves left turned into boosters ----

    /// <summary>After a won moves level: each move left becomes a booster on the board, then all of them fire, then the win popup.</summary>
    public IEnumerator AwardBoosters()
    {
        yield return new WaitForSeconds(AwardStartSeconds);
        OpenPopup<BoosterAwardPopup>(BoosterAwardPopup.Path, darkenBackground: true);
        yield return new WaitForSeconds(AwardNoticeSeconds);
        currentlyAwardingBoosters = true;
        while (currentLimit > 0 && awardCellExists())
        {
            int index;
            do index = random.Next(tileEntities.Count);
            while (!(board[index].IsNone || board[index].IsColor));
            if (tileEntities[index] is TileEntity old)
            {
                tileEntities[index] = null;
                old.ReturnToPool();
            }
            board.Place(index, BoardPiece.None);
            CreateBooster(level.awardedBoosterType, index);
            playSound("BoosterAward");
            currentLimit--;
            UpdateLimitText();
            yield return new WaitForSeconds(AwardPlaceSeconds);
        }
        for (int i = 0; i < tileEntities.Count; i++)
        {
            if (tileEntities[i] is not Booster booster) continue;
            DestroyBooster(booster);
            yield return new WaitForSeconds(AwardFireSeconds);
        }
        yield return new WaitForSeconds(GravityDelaySeconds + SettleSeconds);
        OpenWinPopup();
    }

    bool awardCellExists()
    {
        for (int i = 0; i < board.Count; i++)
            if (board[i].IsNone || board[i].IsColor) return true;
        return false;
    }

    /// <summary>The cell object under the pointer that takes taps, and its cell; -1 when none.</summary>
    int cellUnderPointer(out TileEntity? cell)
    {
        cell = null;
        var camera = Camera.main;
        if (camera == null) return -1;
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        var hit = CellUnder(new Vector2(world.X, world.Y));
        if (hit == null || !hit.CompareTag("Block")) return -1;
        cell = hit;
        return tileEntities.IndexOf(cell);
    }
}
