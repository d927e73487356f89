namespace ClawBlocks.Game;

/// <summary>Holds the player's coins and stars (<see cref="playerData"/>) for the whole run.</summary>
public sealed class GameDataManager : Behaviour
{
    static GameDataManager? instance;
    static Engine? instanceEngine;

    /// <summary>The player's totals, filled from the store when the manager is made and when it starts.</summary>
    public PlayerModel playerData = new();

    /// <summary>The run's manager, made on first use on a kept-alive object "GameDataManager".</summary>
    public static GameDataManager GetInstance()
    {
        if (HasInstance) return instance!;
        var go = new GameObject("GameDataManager");
        DontDestroyOnLoad(go);
        instanceEngine = Engine.Current;
        instance = go.AddComponent<GameDataManager>();
        return instance;
    }

    /// <summary>True when the run's manager exists; asking does not make it.</summary>
    public static bool HasInstance => instance != null && Alive(instance) && Engine.HasCurrent && ReferenceEquals(instanceEngine, Engine.Current);

    protected override void Awake() => playerData.GetPlayerData();

    protected override void Start() => playerData.GetPlayerData();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Adds stars to the player's total and saves it.</summary>
    public void UpdateStar(int numbStar) => playerData.UpdateStar(numbStar);

    /// <summary>Back to app start: no manager.</summary>
    public static void ResetStatics()
    {
        instance = null;
        instanceEngine = null;
    }
}
