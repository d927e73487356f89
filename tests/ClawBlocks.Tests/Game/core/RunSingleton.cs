using ClawBlocks.Game;

namespace ClawBlocks.Tests.Game.Ads;

/// <summary>A one-per-run object for the singleton tests.</summary>
public sealed class RunSingleton : Singleton<RunSingleton>
{
}
