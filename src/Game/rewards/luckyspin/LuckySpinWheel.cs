using System.Collections;
using BaseGame;
using ClawBlocks.Platform.Services;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;
using Plumtree.Game.UI;

namespace ClawBlocks.Game;

/// <summary>
/// The lucky wheel inside its app-wide popup: twelve segments paying coins, puzzle boosters or
/// nothing, one spin per rewarded video. The result is drawn first with fixed odds; the wheel's
/// physics body then gets the segment's kick, and while it slows down the flap's brake is steered
/// (<see cref="WheelSpin"/>) so that it comes to rest on the drawn segment, which is what is paid.
/// The spin and close buttons are off while it turns; a video completed meanwhile is held and
/// spins the wheel once it has stopped and paid.
/// </summary>
public sealed class LuckySpinWheel : Behaviour
{
    /// <summary>Chance of each segment, 0 to 11.</summary>
    public static readonly float[] luckySpinPecent = { 0.15f, 0.1f, 0.05f, 0.1f, 0.05f, 0.1f, 0.1f, 0.05f, 0.1f, 0.1f, 0.07f, 0.03f };

    /// <summary>The kick of each segment, newton-metres applied for one 1/60 s step (the 13th is not used).</summary>
    public static readonly float[] luckySpinForce = { -1765f, -1740f, -1720f, -1695f, -1675f, -1650f, -1625f, -1595f, -1575f, -1550f, -1525f, -1500f, -1775f };

    /// <summary>What each segment pays, in the wheel's artwork order.</summary>
    public static readonly WheelSegment[] segments =
    {
        WheelSegment.Coins(100), WheelSegment.Miss, WheelSegment.Coins(300), WheelSegment.Boosters(BoosterType.ColorBomb, 1),
        WheelSegment.Miss, WheelSegment.Boosters(BoosterType.VerticalBomb, 1), WheelSegment.Boosters(BoosterType.HorizontalBomb, 1), WheelSegment.Coins(200),
        WheelSegment.Boosters(BoosterType.Dynamite, 1), WheelSegment.Boosters(BoosterType.ColorBomb, 5), WheelSegment.Miss, WheelSegment.Coins(5000),
    };

    /// <summary>Upper end of each segment's share of [0, 1] (0.15, 0.25, 0.30, … 1).</summary>
    static readonly float[] drawUpTo = cumulative(luckySpinPecent);

    /// <summary>Seconds the result popup stays up.</summary>
    public const float ResultSeconds = 2f;

    /// <summary>Seconds the kick's torque acts for (one physics step).</summary>
    public const float KickSeconds = 1f / 60f;

    /// <summary>Turning speed set just before the kick, degrees per second (clockwise).</summary>
    public const float StartSpeed = -1f;

    /// <summary>Speed, degrees per second, at which the ratchet plays at full volume and normal pitch.</summary>
    public const float RatchetSpeed = 70f;

    /// <summary>Highest pitch of the ratchet.</summary>
    public const float RatchetMaxPitch = 3f;

    /// <summary>Lowest pitch of the ratchet (it is nearly silent by then).</summary>
    public const float RatchetMinPitch = 0.1f;

    /// <summary>A spin that has not stopped after this many seconds is brought to rest at once.</summary>
    public const float MaxSpinSeconds = 20f;

    public const string IdleText = "Watch a video to spin the wheel!";
    public const string SpinningText = "Good luck!";
    public const string HeldText = "Your next spin starts when the wheel stops.";

    /// <summary>A spin is running.</summary>
    public bool isWheel;

    /// <summary>The wheel's physics body, turning about its centre.</summary>
    public Rigidbody2D? _rigbody;

    /// <summary>The kick of the current spin.</summary>
    public float force;

    /// <summary>The drawn segment, 0–11.</summary>
    public int _curSpinItem;

    /// <summary>The result popup.</summary>
    public GameObject? popupResult;

    /// <summary>The result caption ("X1", "X5", "Miss").</summary>
    public Text? lblMoneyResult;

    /// <summary>The result picture.</summary>
    public Image? imgItems;

    /// <summary>Result pictures: 0 nothing, 1 colour bomb, 2 vertical bomb, 3 horizontal bomb, 4 dynamite.</summary>
    public Sprite?[] listImgItem = new Sprite?[5];

    /// <summary>The looping ratchet.</summary>
    public AudioSource? FidgetSound;

    /// <summary>The booster stock shown beside the wheel.</summary>
    public ListGameItemController? _listItemGame;

    /// <summary>The coordinator this wheel listens to.</summary>
    public RewardedVideoManager? rewardedVideoManager;

    /// <summary>The wheel's picture, turned with the body.</summary>
    public RotatedImage? wheelImage;

    /// <summary>The spin-for-a-video button in the wheel's hub.</summary>
    public Button? btnSpin;

    /// <summary>The popup's close button.</summary>
    public Button? btnClose;

    /// <summary>The line under the wheel.</summary>
    public Text? lblInfo;

    /// <summary>Videos completed while the wheel turned, each waiting for its spin.</summary>
    public int heldSpins { get; private set; }

    /// <summary>The wheel's rotation, degrees counter-clockwise, counted across whole turns within a spin.</summary>
    public double wheelRotation => turned;

    /// <summary>Where the running spin will stop, degrees (valid once the wheel has started slowing down).</summary>
    public double restRotation => rest;

    double turned;
    double rest;
    bool restChosen;
    bool paying;
    float restOffset;
    float lastMeasured;
    float lastSpeed;
    float spinSeconds;
    Coroutine? heldStart;
    Coroutine? resultClosing;

    protected override void OnEnable()
    {
        rewardedVideoManager = RewardedVideoManager.GetInstance();
        _listItemGame?.SetPurchasableBoostersData();
        if (heldSpins > 0 && !isWheel) heldStart = StartCoroutine(startHeldSpin());
        refreshButtons();
    }

    protected override void Start() => showAngle();

    /// <summary>After the physics step: follow the body, steer its brake, play the ratchet, and pay once it rests.</summary>
    protected override void LateUpdate()
    {
        if (!isWheel) return;
        if (_rigbody == null)
        {
            finishWheel();
            return;
        }
        followBody();
        spinSeconds += Time.deltaTime;
        float speed = _rigbody.angularVelocity;
        if (speed != 0f) steer(speed);
        speed = _rigbody.angularVelocity;
        if (speed == 0f)
        {
            _rigbody.angularDrag = 1f;
            finishWheel();
            return;
        }
        playRatchet(speed);
        showAngle();
    }

    protected override void OnDisable()
    {
        // A spin cut short (the popup taken away under it) still pays the video the player watched.
        if (isWheel) bringToRest();
        if (isWheel) finishWheel();
        heldStart = null;
        resultClosing = null;
    }

    // ---- buttons and videos ----

    /// <summary>The spin button: asks for one video when online and a video is ready; off while the wheel turns.</summary>
    public void SpinAction()
    {
        if (isBusy) return;
        if (!MPHelper.checkInternetAvail())
        {
            say(HomeScene.OfflineVideoText);
            return;
        }
        var videos = rewardedVideoManager ?? RewardedVideoManager.GetInstance();
        if (!Services.AdsA.RewardedVideo.IsLoaded() && !Services.AdsB.IsReady(videos.myPlacementId))
        {
            say(HomeScene.NoVideoText);
            return;
        }
        videos.ShowRewardedVideoAds(gameObject, HandleRewardBasedVideoRewarded);
    }

    /// <summary>The wheel's video was watched to the end: spins the wheel, or waits for the running spin to end.</summary>
    void HandleRewardBasedVideoRewarded()
    {
        AnalyticsEvents.Log(AnalyticsEvents.AdsRewardedLuckySpin);
        if (isBusy)
        {
            heldSpins++;
            say(HeldText);
            refreshButtons();
            return;
        }
        SpinLuckySpin();
    }

    // ---- spinning ----

    /// <summary>The segment drawn for a uniform value in [0, 1] (0 for v ≤ 0.15, 1 for v ≤ 0.25, …).</summary>
    public static int DrawSegment(float v)
    {
        for (int i = 0; i < drawUpTo.Length; i++)
            if (v <= drawUpTo[i]) return i;
        return drawUpTo.Length - 1;
    }

    /// <summary>Draws the segment, remembers it and spins the wheel to it.</summary>
    public void SpinLuckySpin()
    {
        int segment = DrawSegment(Rand.value);
        Debug.Log("==> item Id " + segment);
        _curSpinItem = segment;
        startWheel(segment);
    }

    /// <summary>Kicks the wheel with the segment's torque; nothing while a spin runs.</summary>
    public void startWheel(int segment)
    {
        if (isWheel) return;
        kick(luckySpinForce[segment], pay: true);
        restOffset = Rand.Range(-WheelSpin.MaxRestOffset, WheelSpin.MaxRestOffset);
    }

    /// <summary>The same kick with a given torque, for show: nothing is drawn or paid.</summary>
    public void SpinWithForce(float torque)
    {
        if (isWheel) return;
        kick(torque, pay: false);
    }

    void kick(float torque, bool pay)
    {
        isWheel = true;
        paying = pay;
        restChosen = false;
        spinSeconds = 0f;
        force = torque;
        if (_rigbody != null)
        {
            // The same picture, counted from [0, 360) again.
            turned = Mathf.Repeat((float)turned, 360f);
            _rigbody.rotation = (float)turned;
            lastMeasured = _rigbody.rotation;
            _rigbody.angularVelocity = StartSpeed;
            _rigbody.angularDrag = WheelSpin.AngularDrag;
            // One step's worth of torque; before the body's first step it acts over that step instead.
            if (_rigbody.inertia > 0f) _rigbody.AddTorque(force * KickSeconds, ForceMode2D.Impulse);
            else _rigbody.AddTorque(force);
            lastSpeed = _rigbody.angularVelocity;
        }
        if (FidgetSound != null && PlayerPrefs.GetInt(ClawKeys.Sound, 1) == 1)
        {
            FidgetSound.volume = 0f;
            FidgetSound.Play();
        }
        say(SpinningText);
        refreshButtons();
    }

    /// <summary>Adds the turn since the last frame, read from the body's angle (which wraps at ±180°).</summary>
    void followBody()
    {
        float measured = _rigbody!.rotation;
        float speed = _rigbody.angularVelocity;
        double expected = (lastSpeed + speed) / 2.0 * Time.deltaTime;
        double step = measured - lastMeasured - expected;
        turned += expected + (step - 360.0 * Math.Round(step / 360.0));
        lastMeasured = measured;
        lastSpeed = speed;
    }

    /// <summary>
    /// Sets the flap's brake for the next physics step so that the wheel stops at <see cref="rest"/>;
    /// brings it to rest there once it would stop within a frame, has turned back or ran too long.
    /// </summary>
    void steer(float angularVelocity)
    {
        var body = _rigbody!;
        double speed = -angularVelocity;
        double drag = body.angularDrag;
        if (!restChosen)
        {
            restChosen = true;
            double natural = WheelSpin.Travel(speed, drag, WheelSpin.NominalBrake);
            rest = paying
                ? WheelSpin.RestRotation(turned, natural, _curSpinItem, restOffset, 0.9 * WheelSpin.Travel(speed, drag, 0))
                : turned - natural;
        }
        double remaining = turned - rest;
        double brake = paying ? WheelSpin.BrakeFor(speed, drag, remaining) : WheelSpin.NominalBrake;
        float frame = Time.deltaTime > 0f ? Time.deltaTime : KickSeconds;
        if (speed <= 0 || remaining <= 0 || spinSeconds >= MaxSpinSeconds || WheelSpin.SecondsToStop(speed, drag, brake) <= frame)
        {
            bringToRest();
            return;
        }
        // Counter-clockwise torque against the clockwise turn.
        body.AddTorque((float)(brake * Mathf.Deg2Rad * body.inertia));
    }

    /// <summary>Stops the wheel where the spin ends: exactly on the drawn segment's rest angle when it pays.</summary>
    void bringToRest()
    {
        if (paying && !restChosen)
        {
            rest = WheelSpin.RestRotation(turned, 0, _curSpinItem, restOffset);
            rest += 360.0 * Math.Floor((turned - rest) / 360.0);
            restChosen = true;
        }
        if (paying) turned = rest;
        if (_rigbody != null)
        {
            _rigbody.angularVelocity = 0f;
            _rigbody.rotation = (float)turned;
            lastMeasured = _rigbody.rotation;
            lastSpeed = 0f;
        }
        showAngle();
    }

    void playRatchet(float angularVelocity)
    {
        if (FidgetSound == null) return;
        float speed = Mathf.Abs(angularVelocity);
        FidgetSound.volume = Mathf.Min(speed / RatchetSpeed, 1f);
        FidgetSound.pitch = Mathf.Clamp(speed / RatchetSpeed, RatchetMinPitch, RatchetMaxPitch);
    }

    void showAngle()
    {
        if (wheelImage != null) wheelImage.angle = Mathf.Repeat((float)turned, 360f);
    }

    // ---- paying ----

    /// <summary>Pays the drawn segment: coins through the money notice, boosters into the stock, or a miss.</summary>
    public void finishWheel()
    {
        FidgetSound?.Stop();
        isWheel = false;
        if (paying)
        {
            paying = false;
            pay(segments[_curSpinItem]);
        }
        // An open puzzle level shows the new counts on its booster buttons at once.
        FindObjectOfType<GameScene>()?.ReloadItem();
        _listItemGame?.SetPurchasableBoostersData();
        FidgetSound?.Stop();
        if (heldSpins > 0 && gameObject.activeInHierarchy) heldStart = StartCoroutine(startHeldSpin());
        else say(IdleText);
        refreshButtons();
    }

    void pay(WheelSegment prize)
    {
        switch (prize.prize)
        {
            case WheelPrize.Coins:
                MainController.GetInstance().ShowMoneyPopup(prize.amount, true);
                break;
            case WheelPrize.Boosters:
                SavedCount.Add(PuzzleKeys.NumBoosters(prize.booster), prize.amount);
                PlayerPrefs.Save();
                showResult(prize);
                Plumtree.Core.SoundManager.GetInstance().PlaySound("Win");
                break;
            default:
                showResult(prize);
                break;
        }
    }

    void showResult(WheelSegment prize)
    {
        if (lblMoneyResult != null) lblMoneyResult.text = prize.caption;
        if (imgItems != null && prize.picture < listImgItem.Length) imgItems.sprite = listImgItem[prize.picture];
        if (popupResult == null || !gameObject.activeInHierarchy) return;
        popupResult.SetActive(true);
        popupResult.GetComponent<PopupController>()?.ShowPopup();
        if (resultClosing != null) StopCoroutine(resultClosing);
        resultClosing = StartCoroutine(closeResult());
    }

    IEnumerator closeResult()
    {
        yield return new WaitForSecondsRealtime(ResultSeconds);
        resultClosing = null;
        popupResult?.GetComponent<PopupController>()?.ClosePopup();
    }

    /// <summary>The held spin starts once the result has been shown.</summary>
    IEnumerator startHeldSpin()
    {
        say(HeldText);
        yield return new WaitForSecondsRealtime(ResultSeconds);
        heldStart = null;
        if (heldSpins <= 0 || isWheel) yield break;
        heldSpins--;
        SpinLuckySpin();
    }

    // ---- helpers ----

    /// <summary>The wheel turns or a held spin is about to start: its popup stays up and its buttons are off.</summary>
    public bool isBusy => isWheel || heldStart != null;

    void refreshButtons()
    {
        if (btnSpin != null) btnSpin.interactable = !isBusy;
        if (btnClose != null) btnClose.interactable = !isBusy;
    }

    void say(string text)
    {
        if (lblInfo != null) lblInfo.text = text;
    }

    static float[] cumulative(float[] chances)
    {
        var upTo = new float[chances.Length];
        double sum = 0;
        for (int i = 0; i < chances.Length; i++)
        {
            sum += chances[i];
            // The shares are given to two places; summing floats must not move a boundary.
            upTo[i] = (float)Math.Round(sum, 4);
        }
        return upTo;
    }
}
