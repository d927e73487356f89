/*
 * Turns template names into builder functions that assemble game objects in code, so other code
 * can ask Resources for a creature by name. Register runs first and hands over the builders; a
 * static flag makes repeated calls do nothing until ResetStatics clears it. Several builders start
 * from the shared creature body, then add animation states and finally the behaviour that drives
 * them. State, parameter and child names are plain strings that the behaviours look up again, so
 * both sides must change together.
 */
namespace ClawBlocks.Game;

/// <summary>
/// The templates of the mine's creatures and what they spawn, each named like the object it makes: the
/// devils, bats, wizards with their missiles, the angel with her heart, the thief's
/// ice ball and gold, the shrunken nuggets a fat devil leaves, and the barrel with its blast.
/// </summary>
public static class CreatureTemplates
{
    static bool registered;

    /// <summary>
    /// Registers the builders once; while the flag is set, a further call returns before touching
    /// Resources, so entries registered in the meantime under the same names are left alone.
    /// </summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        Resources.Register("QuyBeo", fatDevil);
        Resources.Register("quy_nam_cham", magnetDevil);
        // The three bats differ only in name, frames and tag; the null tag of the bomb bat leaves
        // the object's tag as it was created.
        Resources.Register("bat", () => bat("bat", "creatures/bat/fly", "money2"));
        Resources.Register("bat_diamond", () => bat("bat_diamond", "creatures/bat_diamond/fly", "diamond"));
        Resources.Register("bat_bom", () => bat("bat_bom", "creatures/bat_bom/fly", null));
        // The angry state name must equal the wizard class's AngryState, because DarkWizard.Update
        // plays it by that name once his gold count reaches 0.
        Resources.Register(DWController.ObjectName, () => wizard(DWController.ObjectName, "creatures/dark_wizard/idle", "creatures/dark_wizard/angry", "DW_Angry", left: false));
        Resources.Register(DWControllerLeft.ObjectName, () => wizard(DWControllerLeft.ObjectName, "creatures/dark_wizard_left/idle", "creatures/dark_wizard_left/angry", "DW_Angry_Left", left: true));
        // The missile gets no behaviour of its own: DarkWizard.flyMissile sets its position each
        // frame.
        Resources.Register(ArcaneMissile.Template, () =>
        {
            var go = MineArt.Sprite("arcaneMissile", "creatures/arcane_missile_0", "Gold", 3);
            MineArt.Animate(go, ("fly", "creatures/arcane_missile"));
            return go;
        });
        Resources.Register(ManagerLevels.AngelTemplate, angel);
        Resources.Register(ManagerLevels.AngelIntroTemplate, angelIntro);
        Resources.Register(HeartAngel.ObjectName, heart);
        Resources.Register(QuyAnTrom.ObjectName, thief);
        Resources.Register("iceBallBase", iceBall);
        Resources.Register("gold_an_trom", () =>
        {
            var go = MineArt.Sprite("gold_an_trom", "creatures/gold_an_trom", "man", 6);
            go.AddComponent<goldAnTrom>();
            return go;
        });
        Resources.Register("boom", () =>
        {
            var go = MineArt.Sprite("boom", "mine/tnt_barrel", "Gold", 0);
            MineArt.Circle(go, 0.25f);
            return go;
        });
        Resources.Register(bumScript.Template, blast);
        Resources.Register(QuyBeo.NormalGoldTemplate, () => ClawObjects.Place("normal-gold", Vector3.Zero)!);
        Resources.Register(QuyBeo.SmallGoldTemplate, () => ClawObjects.Place("small-gold", Vector3.Zero)!);
    }

    /// <summary>A creature body moved by code: kinematic, with a solid circle the claw and others touch.</summary>
    static GameObject creature(string name, string firstFrame, string layer, int order, float radius)
    {
        var go = MineArt.Sprite(name, firstFrame, layer, order);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        MineArt.Circle(go, radius);
        return go;
    }

    static GameObject fatDevil()
    {
        var go = creature("QuyBeo", "creatures/quybeo/walk_0", "Gold", 4, 0.3f);
        var a = MineArt.Animate(go, ("walk", "creatures/quybeo/walk"), ("eat", "creatures/quybeo/eat"));
        // The isEat flag alone drives both directions: true leads from walking to eating, false
        // back again.
        a.AddTransition("walk", "eat").When("isEat", true);
        a.AddTransition("eat", "walk").When("isEat", false);
        go.AddComponent<QuyBeo>();
        return go;
    }

    static GameObject magnetDevil()
    {
        var go = creature("quy_nam_cham", "creatures/quynamcham/drift_0", "Gold", 4, 0.3f);
        MineArt.Animate(go, ("drift", "creatures/quynamcham/drift"), ("QNC_Hut", "creatures/quynamcham/pull"));
        go.AddComponent<QuyNamCham>();
        return go;
    }

    /// <summary>
    /// Builds a bat already flapping. The animator and its isFly flag come before BatController,
    /// whose Awake looks the animator up and whose Start and Update do nothing while isFly is
    /// false. The first body picture is the frame path plus "_0", so "creatures/bat/fly" gives
    /// "creatures/bat/fly_0".
    /// </summary>
    static GameObject bat(string name, string frames, string? tag)
    {
        var go = creature(name, frames + "_0", "Gold", 4, 0.2f);
        if (tag != null) go.tag = tag;
        var a = go.AddComponent<SpriteAnimator>();
        a.AddAssetState("fly", frames);
        var still = SpriteAnimator.LoadFrames(frames);
        // The resting pose is the first flying frame; with no frames loaded there is no picture to
        // index, so the state is not added.
        if (still.Length > 0) a.AddState("still", new[] { still[0] });
        a.defaultState = "fly";
        a.AddTransition("fly", "still").When("isFly", false);
        a.AddTransition("still", "fly").When("isFly", true);
        a.SetBool("isFly", true);
        go.AddComponent<BatController>();
        return go;
    }

    /// <summary>
    /// Builds either wizard; the left flag picks both the behaviour class and the side of the hand.
    /// He starts kinematic because he hovers by code, and DarkWizard.Update makes the body dynamic
    /// when he falls.
    /// </summary>
    static GameObject wizard(string name, string idle, string angryFrames, string angry, bool left)
    {
        var go = MineArt.Sprite(name, idle + "_0", "Gold", 4);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.6f, 0.9f);
        var a = MineArt.Animate(go, ("idle", idle), (angry, angryFrames));
        a.ThenPlay(angry, "idle");
        var hand = new GameObject(ArcaneMissile.BaseName);
        hand.transform.SetParent(go.transform, false);
        // The hand sits on the side the missiles fly to: x 0.3 for the left wizard, whose missiles
        // go right, and -0.3 for the other.
        hand.transform.localPosition = new Vector3(left ? 0.3f : -0.3f, 0.1f, 0f);
        DarkWizard w = left ? go.AddComponent<DWControllerLeft>() : go.AddComponent<DWController>();
        // DarkWizard.Start searches for a child named BaseName only when this field is null, so
        // the child's name still matters as the fallback.
        w.arcaneMissileBase = hand;
        return go;
    }

    static GameObject angel()
    {
        var go = creature(ManagerLevels.AngelTemplate, "creatures/thienthan/fly_0", "man", 7, 0.25f);
        // The shared body comes with a solid circle; as a trigger it reports overlaps without
        // pushing anything.
        go.GetComponent<Collider2D>()!.isTrigger = true;
        var a = MineArt.Animate(go, ("fly", "creatures/thienthan/fly"), ("fly_heart", "creatures/thienthan/fly_heart"));
        // Only the way into the heart animation is defined here; clearing the flag does not lead
        // back to plain flying.
        a.AddTransition("fly", "fly_heart").When("heart", true);
        go.AddComponent<ThienThan>();
        return go;
    }

    static GameObject angelIntro()
    {
        var go = MineArt.Sprite(ManagerLevels.AngelIntroTemplate, "creatures/angel_zoom_normal", "Effects", 3);
        // Zero width and height keep the picture unseen until its scale is raised.
        go.transform.localScale = new Vector3(0f, 0f, 1f);
        var intro = go.AddComponent<angelZoomController>();
        intro.Normal = Resources.TryLoad<Sprite>("creatures/angel_zoom_normal");
        intro.Hover = Resources.TryLoad<Sprite>("creatures/angel_zoom_hover");
        return go;
    }

    static GameObject heart()
    {
        var go = MineArt.Sprite(HeartAngel.ObjectName, "creatures/angel_heart", "Gold", 1);
        MineArt.Circle(go, 0.18f);
        // Order 0 draws the glow behind the heart, which has order 1 on the same layer; as a child
        // it moves along with it.
        var glow = MineArt.Sprite("glow", "creatures/angel_heart_glow", "Gold", 0);
        glow.transform.SetParent(go.transform, false);
        glow.AddComponent<HeartAngelEffect>();
        go.AddComponent<HeartAngel>();
        return go;
    }

    static GameObject thief()
    {
        var go = creature(QuyAnTrom.ObjectName, "creatures/quyantrom/fly_0", "Effects", 1, 0.28f);
        go.GetComponent<Collider2D>()!.isTrigger = true;
        MineArt.Animate(go, ("fly", "creatures/quyantrom/fly"), ("QuyAnTromVang", "creatures/quyantrom/carry"), ("QuyBeoChet", "creatures/quyantrom/hit"));
        go.AddComponent<QuyAnTrom>();
        return go;
    }

    /// <summary>Three rings growing from nothing; each reaches what its circle touches.</summary>
    static GameObject blast()
    {
        var go = new GameObject("bum");
        int order = 3;
        foreach (var (ring, picture) in new[] { ("exp1", "effects/exp1"), ("exp2", "effects/exp2"), ("exp3", "effects/exp3") })
        {
            // The order counts down from 3, so exp1 is drawn at 3, exp2 at 2 and exp3 at 1, with
            // the first ring on top.
            var r = MineArt.Sprite(ring, picture, "Effects", order--);
            r.transform.SetParent(go.transform, false);
            // The circle scales with its ring, so at scale 0 it reaches nothing and its reach
            // grows together with the picture.
            r.transform.localScale = new Vector3(0f, 0f, 0f);
            MineArt.Circle(r, 0.5f).isTrigger = true;
            r.AddComponent<bumScript>();
        }
        return go;
    }

    /// <summary>
    /// The body is kinematic because BulletQuyAnTrom sets the position itself. The touch circle
    /// sits on the flash child, which follows the ball, and is a trigger so that a hit does not
    /// shove what it meets.
    /// </summary>
    static GameObject iceBall()
    {
        var go = MineArt.Sprite("iceBallBase", "creatures/ice_ball", "Effects", 2);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var flash = MineArt.Sprite("iceFlash", "creatures/ice_flash", "Effects", 1);
        flash.transform.SetParent(go.transform, false);
        MineArt.Circle(flash, 0.2f).isTrigger = true;
        go.AddComponent<BulletQuyAnTrom>();
        return go;
    }

    /// <summary>Forgets that the templates were registered, so the next Register puts them in again (over any stand-in).</summary>
    public static void ResetStatics() => registered = false;
}
