namespace ClawBlocks.Game;

/// <summary>
/// The claw game's question dialogs: the three yes/no questions (back to the menu, restart the run,
/// quit the game) and the two try-again dialogs. Positions are world units from the panel's centre.
/// </summary>
public static class ClawDialogTemplates
{
    const int order = DrawOrders.ClawQuestion;
    const int button_order = order + 2;

    static readonly Vector3 yes_at = new(-0.75f, -0.55f, 0f), no_at = new(0.75f, -0.55f, 0f);
    static readonly Vector3 question_close_at = new(1.8f, 1.0f, 0f);
    static readonly Vector3 pay_at = new(-0.95f, -0.35f, 0f), watch_at = new(0.95f, -0.35f, 0f);
    static readonly Vector3 try_again_close_at = new(2.0f, 1.15f, 0f);
    static readonly Vector3 caption_drop = new(0f, -0.5f, 0f);
    static readonly Vector3 try_again_balance_at = new(0f, 0.25f, 0f);
    const int caption_size = 15;

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        question<BackMenu>("QuestionBackMenu", "ui/dialog/back_menu");
        question<RestartToMenu>("QuestionRestart", "ui/dialog/restart");
        question<YesQuitGame>("QuestionExitGame", "ui/dialog/exit_game");
        Resources.Register("QuestionTryAgain", questionTryAgain);
        Resources.Register("TryAgain", tryAgain);
    }

    /// <summary>Forgets that the templates were registered (a fresh template registry registers them again).</summary>
    public static void ResetStatics() => registered = false;

    static void question<T>(string name, string sprite) where T : Behaviour, new()
        => Resources.Register(name, () => yesNo<T, T>(name, sprite));

    static GameObject questionTryAgain()
    {
        var d = yesNo<YesTryAgainQ, NoTryAgainQ>("QuestionTryAgain", "ui/dialog/try_again_q");
        DialogArt.Button<closeQuestionTryAgain>(d, "close", "ui/button/close_normal", question_close_at, button_order);
        return d;
    }

    /// <summary>A question's panel with its yes and no buttons.</summary>
    static GameObject yesNo<TYes, TNo>(string name, string sprite) where TYes : Behaviour, new() where TNo : Behaviour, new()
    {
        var d = DialogArt.Panel(name, sprite, order);
        Lettering.Answer(DialogArt.Button<TYes>(d, "yes", "ui/button/yes_normal", yes_at, button_order), "YES");
        Lettering.Answer(DialogArt.Button<TNo>(d, "no", "ui/button/no_normal", no_at, button_order), "NO");
        return d;
    }

    static GameObject tryAgain()
    {
        var d = DialogArt.Panel("TryAgain", "ui/dialog/try_again", order);
        DialogArt.Button<YesTryAgain>(d, "pay", "ui/button/pay_normal", pay_at, button_order);
        var watch = DialogArt.Button<NoTryAgain>(d, "watch", "ui/button/watch_normal", watch_at, button_order);
        // Right of the picture's video sign, in the part of the pill left for the word.
        Lettering.OnSprite(watch, "FREE", new Vector3(0.21f, 0.01f, 0f), 28f, 96f);
        DialogArt.Button<closeTryAgain>(d, "close", "ui/button/close_normal", try_again_close_at, button_order);
        DialogArt.Text(d, "payText", "pay", pay_at + caption_drop, caption_size, ClawStyles.Brown, button_order);
        DialogArt.Text(d, "watchText", "watch a video", watch_at + caption_drop, caption_size, ClawStyles.Brown, button_order);
        DiamondBalanceText.AddLine(d, try_again_balance_at, button_order);
        return d;
    }
}
