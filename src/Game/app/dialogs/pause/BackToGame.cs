namespace ClawBlocks.Game;

/// <summary>Resume: the board slides away and the level goes on.</summary>
public sealed class BackToGame : SpriteButton
{
    protected override bool HoverIgnored => TimeScript.questionGoMenu;

    protected override void OnPointerDown()
    {
        var board = GetComponentInParent<MenuPauseScript>();
        if (board != null) Resume(board);
    }

    /// <summary>Lets the pause board slide away and the level go on (the resume button, and the P key).</summary>
    public static void Resume(MenuPauseScript board)
    {
        if (TimeScript.questionGoMenu) return;
        var timer = TimeScript.Instance;
        if (timer != null && timer.getTime() <= 10) SoundsEffect.Instance?.MakeTimeUpSound(true);
        board.Release();
        wagonController.Instance?.setAnimationMan(Hook.checkDrag);
        var wizard = GameObject.Find("Dark_Wizard")?.GetComponentInChildren<SpriteAnimator>();
        if (wizard != null) wizard.enabled = true;
    }
}
