namespace ClawBlocks.Game;

/// <summary>
/// The miner's figure: holding a finger on the surface strip makes him walk along it, and so do the
/// Left and Right keys while held (at once, without the hold delay).
/// </summary>
public sealed class MainCharater : Behaviour
{
    /// <summary>Seconds the surface must be held before the miner walks.</summary>
    const float hold_to_walk = 0.3f;
    const float left_limit = -1.88f, right_limit = 2.1f;

    /// <summary>Figure templates "prefabs/manWalk" and "prefabs/man".</summary>
    public Prefab? manWalk, manIdle;

    /// <summary>The figures in the scene.</summary>
    public GameObject? _manWalking, _manIdle;

    /// <summary>Walk speed factor (with the 0.5 × frame time step: 2 units per second).</summary>
    public float speed = 4f;

    /// <summary>Walk target x.</summary>
    public float x;

    /// <summary>Hold time.</summary>
    public float delay;

    /// <summary>The press being held began on a button (pause, "+15s"): it is the button's, not a walk.</summary>
    bool pressOnButton;

    /// <summary>The walk the arrow keys are making: −1 left, 1 right, 0 none.</summary>
    int walkingByKey;

    protected override void Awake()
    {
        wagonController.isMove = false;
        manWalk ??= Resources.Load("prefabs/manWalk");
        manIdle ??= Resources.Load("prefabs/man");
    }

    protected override void Update()
    {
        if (TimeScript.paused) return;
        updateArrows();
        int keys = (Input.GetKey(KeyCode.Right) ? 1 : 0) - (Input.GetKey(KeyCode.Left) ? 1 : 0);
        // A turn from one key to the other stops first, so the figure faces the new way.
        if (walkingByKey != 0 && keys != walkingByKey)
        {
            walkingByKey = 0;
            released();
        }
        if (keys != 0)
        {
            walkingByKey = keys;
            walkByKey(keys);
            return;
        }
        if (Input.GetMouseButtonDown(0)) pressOnButton = GUI.pointerOverControl;
        if (Input.GetMouseButton(0) && !pressOnButton) held();
        if (Input.GetMouseButtonUp(0)) released();
    }

    void updateArrows()
    {
        var idle = GameObject.FindWithTag("man");
        if (idle != null) setArrows(idle.transform.position.X);
        if (EngineObject.Alive(_manWalking)) setArrows(_manWalking!.transform.position.X);
    }

    static void setArrows(float figureX)
    {
        ControllerApplication.showLeft = figureX >= -1.28f;
        ControllerApplication.showRight = figureX <= 1.48f;
    }

    static bool clawHome => !wagonController.isDragDown && !wagonController.isDragUp && !wagonController.DelayDraged;

    void held()
    {
        var pointer = Input.pointerWorld;
        if (pointer.Y >= wagonController.SurfaceY && clawHome)
        {
            x = pointer.X;
            delay += Time.deltaTime;
            if (delay >= hold_to_walk) wagonController.isMove = true;
        }
        walk();
    }

    /// <summary>Walks towards the end of the surface on the side of <paramref name="direction"/> (−1 left, 1 right).</summary>
    void walkByKey(int direction)
    {
        if (!clawHome && !wagonController.isMove) return;
        x = direction < 0 ? left_limit - 1f : right_limit + 1f;
        wagonController.isMove = true;
        walk();
    }

    void walk()
    {
        if (!wagonController.isMove) return;
        SoundsEffect.Instance?.MakeOngGiaChaySound(true);

        var idle = GameObject.FindWithTag("man");
        if (idle != null)
        {
            var at = idle.transform.position;
            if (x == at.X) return;
            EngineObject.Destroy(idle);
            _manWalking = EngineObject.Instantiate(manWalk, at + new Vector3(0, 0.3f, 0),
                x < at.X ? Rotation.Euler(0, 0, 0) : Rotation.Euler(0, 180, 0), transform);
            if (_manWalking != null)
                foreach (var r in _manWalking.GetComponentsInChildren<Renderer>())
                {
                    r.sortingLayerName = "money";
                    r.sortingOrder = 10;
                }
            return;
        }
        if (!EngineObject.Alive(_manWalking)) return;
        var figure = _manWalking!.transform;
        var p = figure.position;
        float dir = Mathf.Sign(x - p.X);
        if (MathF.Abs(x - p.X) <= 0.1f) return;
        if ((dir < 0 && p.X > left_limit) || (dir > 0 && p.X < right_limit))
        {
            // The whole miner (winch, rope and claw) walks with the figure, so the claw can be aimed.
            var next = Vector3.Lerp(p, p + new Vector3(dir * speed, 0, 0), 0.5f * Time.deltaTime);
            transform.position += next - p;
        }
    }

    void released()
    {
        if (wagonController.isMove && EngineObject.Alive(_manWalking))
        {
            var idle = EngineObject.Instantiate(manIdle, _manWalking!.transform.position - new Vector3(0, 0.3f, 0), Quaternion.Identity, transform);
            if (idle != null) idle.tag = "man";
            EngineObject.Destroy(_manWalking);
            _manWalking = null;
        }
        delay = 0f;
        wagonController.isMove = false;
        SoundsEffect.Instance?.MakeOngGiaChaySound(false);
    }
}
