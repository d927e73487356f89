using ClawBlocks.Game;

namespace ClawBlocks.Tests.Game.Ads;

/// <summary>A one-per-scene object for the singleton tests.</summary>
public sealed class SceneSingleton : SingletonClass<SceneSingleton>
{
}
