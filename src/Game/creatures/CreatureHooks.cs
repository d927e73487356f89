namespace ClawBlocks.Game;

/// <summary>
/// Where the claw reaches creatures and power-up objects that may or may not be in a level: each call
/// works on whatever behaviour the object carries and reports false when there is none.
/// </summary>
public static class CreatureHooks
{
    /// <summary>Hands a released heart to the angel; false when the heart has no heart behaviour.</summary>
    public static bool ReleaseHeart(GameObject heart, GameObject? angel)
    {
        var h = heart.GetComponent<ICatchReceiver>();
        if (h == null) return false;
        h.OnReleased(angel);
        return true;
    }

    /// <summary>A caught fat devil stops being a devil: its own behaviour (its one catch receiver) is removed.</summary>
    public static void RemoveFatDevilBehaviour(GameObject caught)
    {
        if (caught.GetComponent<ICatchReceiver>() is Component c) EngineObject.Destroy(c);
    }

    /// <summary>A caught bat stops flapping; returns its behaviour.</summary>
    public static Behaviour? StopBat(GameObject caught)
    {
        var b = caught.GetComponent<ICatchReceiver>();
        b?.OnCaught();
        return b as Behaviour;
    }
}

/// <summary>A creature or item that reacts when the claw catches or releases it.</summary>
public interface ICatchReceiver
{
    void OnCaught();

    void OnReleased(GameObject? toward);
}
