namespace ClawBlocks.LevelGen;

/// <summary>How one level went for the bot: money asked and earned, drops made, and the result.</summary>
public readonly record struct BotResult(int level, int needed, int earned, int drops, bool won)
{
    /// <summary>Money earned beyond what was asked (negative when short).</summary>
    public int margin => earned - needed;
}
