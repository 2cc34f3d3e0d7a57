/*
 * Builds the canvases that cover the room, all made in advance while the scene is set up. The win,
 * retry, game over, pause and loading canvases start disabled and carry a tag, while the death
 * shade starts fully transparent. Several methods store in the context what other code uses later,
 * such as the labels LevelLabels refreshes and the pause menu the top bar opens. They also read
 * from it, so the actions must be bound, and the hero, tally and rewarded ads set, before these
 * methods run.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>The level's overlay canvases: win, retry, game over, pause and the loading screen.</summary>
internal static class LevelPanels
{
    /// <summary>
    /// The orders stack upwards: the bars at LevelHud.Order (10), then these panels, pause over
    /// them, and loading over pause. The scene's opening fade uses 60, above them all.
    /// </summary>
    public const int PanelOrder = 30;
    public const int PauseOrder = 40;
    public const int LoadingOrder = 50;

    private const float PanelW = 440;

    /// <summary>
    /// The button actions are read from the context as they are at this moment, so binding a
    /// different delegate later would not reach buttons already built.
    /// </summary>
    public static GameObject BuildWin(GameHost host, LevelSceneContext ctx)
    {
        var canvas = UiKit.Canvas(host, "WinCanvas", PanelOrder, enabled: false, tag: Tags.WinCanvas);
        var veil = UiKit.Veil(canvas, 96);
        // The panel is placed by its centre, while the rectangles of its children count from the
        // panel's own corner, which is why they run from 0 to PanelW.
        var panel = UiKit.Panel(canvas, "Panel", UiRect.Centered(270, 480, PanelW, 648));
        UiKit.Label(panel, "Title", new UiRect(0, 34, PanelW, 50), "Room cleared!", 40, UiKit.Gold);
        UiKit.Label(panel, "Name", new UiRect(0, 84, PanelW, 30), ctx.Level.Name, 22, UiKit.Muted);
        BuildStarDisplay(panel, new UiRect(60, 124, PanelW - 120, 110));
        UiKit.Icon(panel, "icon_coin", new UiRect(PanelW / 2 - 60, 248, 36, 36));
        // LevelLabels rewrites this text every frame once it has found the coin manager, so "+0"
        // is only a starting value.
        ctx.WinGoldLabel = UiKit.Label(panel, "Gold", new UiRect(PanelW / 2 - 16, 248, 140, 36), "+0", 30, UiKit.Gold, TextAlign.Left);
        BuildXp(panel, new UiRect(60, 296, PanelW - 120, 90));
        // The row is centred: (440 - 360 - 28) / 2 = 26, which puts the buttons at 26, 160 and 294
        // and leaves 26 free on the right as well.
        float bw = 120, gap = 14, left = (PanelW - 3 * bw - 2 * gap) / 2;
        UiKit.IconButton(panel, "Retry", new UiRect(left, 400, bw, 100), "icon_retry", "Retry", ctx.Actions.RetryAfterWin, "blue");
        // Made rooms can name their own way forward; the same word serves as both the button's
        // object name and its caption.
        string forward = ctx.Terms?.ForwardLabel ?? "Continue";
        var next = UiKit.IconButton(panel, forward, new UiRect(left + bw + gap, 400, bw, 100), "icon_next", forward, ctx.Actions.Continue, "green");
        var home = UiKit.IconButton(panel, "Home", new UiRect(left + 2 * (bw + gap), 400, bw, 100), "icon_home", "Home", ctx.Actions.HomeFromWin, "gold");
        UiKit.Keyboard(canvas, back: home, next);
        if (ctx.Tally != null)
            ParHud.BuildWinLines(panel, ctx.Tally, PanelW, 514);
        // The component is created first so that the callback given to the panel animation can
        // call its CloseMenu.
        var open = canvas.AddComponent<OpenWinPanel>();
        PanelAnimation.Attach(canvas, panel, veil, unscaled: false, () => open.CloseMenu());
        return canvas;
    }

    /// <summary>The shade that dims the room, under the bars, between a death and its canvas.</summary>
    public static GameObject BuildDeathDim(GameHost host, LevelSceneContext ctx)
    {
        var canvas = UiKit.Canvas(host, "DeathDim", LevelHud.Order - 1);
        var shade = canvas.AddComponent<Image>();
        shade.Rect = new UiRect(0, 0, Screen.Width, Screen.Height);
        shade.RaycastTarget = false;
        // Alpha 0 leaves the room fully visible at the start; DeathDimOut receives this image and
        // the hero, so the hero has to be built before this canvas.
        shade.Color = new Rgba(6, 4, 12, 0);
        var dim = canvas.AddComponent<DeathDimOut>();
        dim.hero = ctx.Hero;
        dim.shade = shade;
        return canvas;
    }

    /// <summary>
    /// Shown for a death that leaves the room open to another try; the heart count is not set here
    /// but comes from the context's label.
    /// </summary>
    public static GameObject BuildRetry(GameHost host, LevelSceneContext ctx)
    {
        var canvas = UiKit.Canvas(host, "RetryCanvas", PanelOrder, enabled: false, tag: Tags.RetryCanvas);
        var veil = UiKit.Veil(canvas, 150);
        var panel = UiKit.Panel(canvas, "Panel", UiRect.Centered(270, 480, PanelW, 400));
        UiKit.Label(panel, "Title", new UiRect(0, 40, PanelW, 50), "Ouch!", 44, UiKit.Gold);
        UiKit.Label(panel, "Text", new UiRect(0, 110, PanelW, 30), "The vault bites back.", 24, UiKit.Ink);
        UiKit.Icon(panel, "heart_full", new UiRect(PanelW / 2 - 70, 160, 48, 48));
        // Starts empty because LevelLabels fills it each frame as "x " and the hearts, never below
        // zero.
        ctx.RetryHeartsLabel = UiKit.Label(panel, "HeartsLeft", new UiRect(PanelW / 2 - 14, 160, 120, 48), "", 30, UiKit.Ink, TextAlign.Left);
        var retry = UiKit.Button(panel, "Retry", new UiRect(40, 250, 220, 96), "Retry", ctx.Actions.RetryAfterDeath, "green", "icon_retry", 30);
        var home = UiKit.IconButton(panel, "Home", new UiRect(280, 250, 120, 96), "icon_home", "Home", ctx.Actions.Home, "gold");
        UiKit.Keyboard(canvas, back: home, retry);
        var open = canvas.AddComponent<OpenRetryPanel>();
        PanelAnimation.Attach(canvas, panel, veil, unscaled: false, () => open.CloseMenu());
        return canvas;
    }

    /// <summary>
    /// Offers three ways to go on (a life, gold or an advert) besides going home. No PanelAnimation
    /// is attached here; the veil has its own animator instead. The context's rewarded ads must
    /// already exist, as they are used without a null check.
    /// </summary>
    public static GameObject BuildGameOver(GameHost host, LevelSceneContext ctx)
    {
        var canvas = UiKit.Canvas(host, "GameOverCanvas", PanelOrder, enabled: false, tag: Tags.GameOverCanvas);
        canvas.AddComponent<GameOverJingle>();
        var fader = canvas.AddChild("GameOverAnimator");
        fader.Tag = Tags.GameOverAnimator;
        var veil = UiKit.Veil(fader, 190);
        var fade = fader.AddComponent<Animator>();
        fade.AddTrigger("PlayFadeOut");
        // Idle animates nothing, so the veil keeps the shade it was built with until PlayFadeOut
        // is triggered.
        fade.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true));
        // The veil's alpha climbs in a straight line from 120 through 175 at 0.4 seconds to 230 at
        // 0.8. The clamp holds it there afterwards, so the cast to byte stays in range.
        fade.AddState("FadeOut", new AnimationClip("FadeOut", 0.8f) { Animate = (_, t) => veil.Color = veil.Color with { A = (byte)(120 + 110 * Math.Clamp(t / 0.8f, 0f, 1f)) } });
        fade.AddAnyStateTransition("FadeOut", AnimatorCondition.Trigger("PlayFadeOut"));
        fade.DefaultState = "Idle";
        var panel = UiKit.Panel(canvas, "Panel", UiRect.Centered(270, 480, PanelW, 620));
        UiKit.Label(panel, "Title", new UiRect(0, 34, PanelW, 50), "Out of hearts", 40, new Rgba(240, 96, 96));
        UiKit.Icon(panel, "heart_empty", new UiRect(PanelW / 2 - 26, 88, 52, 52));
        Purse.Build(panel, new UiRect(40, 150, PanelW - 80, 40));
        UiKit.Label(panel, "Text", new UiRect(0, 194, PanelW, 30), "Try again?", 26, UiKit.Ink);
        var life = UiKit.Button(panel, "RetryForLife", new UiRect(50, 238, PanelW - 100, 72), "Use a life", ctx.Actions.RetryGameOver, "green", "icon_bolt", 28);
        Purse.Guard(life, panel, PriceKind.Life);
        // The "200" in the caption is plain text, while the guard below and the bound action use
        // LevelManager.RetryGoldCost; a change of price has to be made in both places.
        var gold = UiKit.Button(panel, "RetryForGold", new UiRect(50, 334, PanelW - 100, 72), "200 gold", ctx.Actions.RetryForGold, "gold", "icon_coin", 28);
        Purse.Guard(gold, panel, PriceKind.Gold, LevelManager.RetryGoldCost);
        var advert = AdvertButton.Build<Cooldown>(panel, "RetryForAd", new UiRect(50, 432, PanelW - 100, 84), ctx.RewardedAds!, AdvertLocks.RetryMs);
        // The link runs both ways: the advert button is built with the rewarded ads, which then
        // get the button's own Cooldown back.
        ctx.RewardedAds!.chest = advert.GameObject.GetComponent<Cooldown>();
        var home = UiKit.Button(panel, "Home", new UiRect(50, 528, PanelW - 100, 72), "Home", ctx.Actions.Home, "grey", "icon_home", 28);
        // The buttons are listed from top to bottom as they stand on the panel, and Home also
        // answers the back key.
        UiKit.Keyboard(canvas, back: home, life, gold, advert, home);
        return canvas;
    }

    public static GameObject BuildPause(GameHost host, LevelSceneContext ctx)
    {
        var canvas = UiKit.Canvas(host, "PauseMenu", PauseOrder, enabled: false, tag: Tags.PauseMenu);
        var veil = UiKit.Veil(canvas, 160);
        var panel = UiKit.Panel(canvas, "Panel", UiRect.Centered(270, 480, PanelW - 40, 460));
        // This panel is 40 narrower than the others, so its contents are measured from w (400) and
        // not from PanelW.
        float w = PanelW - 40;
        UiKit.Label(panel, "Title", new UiRect(0, 40, w, 50), "Paused", 44, UiKit.Gold);
        var menu = canvas.AddComponent<PauseMenu>();
        // Completes the top bar's pause button, which reads this field when pressed.
        ctx.PauseMenu = menu;
        var resume = UiKit.Button(panel, "Resume", new UiRect(50, 120, w - 100, 84), "Resume", () => menu.Resume(), "green", "icon_play", 30);
        var retry = UiKit.Button(panel, "Retry", new UiRect(50, 220, w - 100, 84), "Retry", ctx.Actions.PauseRetry, "blue", "icon_retry", 30);
        BuildRetryCost(retry);
        // Resume is both the back button and the only one listed, so the keys set here neither
        // restart nor leave the room.
        UiKit.Keyboard(canvas, back: resume, resume);
        UiKit.Button(panel, "Home", new UiRect(50, 320, w - 100, 84), "Home", () => menu.LoadMenu(), "gold", "icon_home", 30);
        // Unscaled time keeps this animation independent of the game's time scale, unlike those of
        // the win and retry panels.
        PanelAnimation.Attach(canvas, panel, veil, unscaled: true, () => menu.CloseMenu());
        return canvas;
    }

    public static GameObject BuildLoading(GameHost host)
    {
        var canvas = UiKit.Canvas(host, "LoadingScreen", LoadingOrder, enabled: false, tag: Tags.LoadingScreen);
        // While a room loads the keys press nothing behind the loading screen.
        UiKit.Keyboard(canvas, back: null);
        var back = canvas.AddChild("Back").AddComponent<Image>();
        back.Rect = new UiRect(0, 0, Screen.Width, Screen.Height);
        back.Color = new Rgba(12, 10, 18);
        UiKit.Label(canvas, "Progress", new UiRect(0, 520, Screen.Width, 40), "0%", 30, UiKit.Ink);
        var slider = canvas.AddChild("Slider").AddComponent<Slider>();
        slider.Rect = new UiRect(90, 480, Screen.Width - 180, 28);
        // The slider only displays progress, so the player cannot drag it.
        slider.Interactable = false;
        slider.HandleColor = UiKit.Gold;
        UiKit.Label(canvas, "Title", new UiRect(0, 400, Screen.Width, 50), "Loading...", 36, UiKit.Gold);
        return canvas;
    }

    /// <summary>The pause menu's retry takes a life when there is one: it says so on its right end, "-1" and a bolt.</summary>
    private static void BuildRetryCost(Button retry)
    {
        var r = retry.Rect;
        // The word moves left to make room for the cost.
        var word = retry.GameObject.FindChild("Label")!.GetComponent<Label>()!;
        // The label must exist under the name "Label"; the lookup above has no fallback if the
        // button is built differently.
        word.Rect = word.Rect with { W = word.Rect.W - 80 };
        var cost = retry.GameObject.AddChild("Cost");
        var area = cost.AddComponent<Image>();
        // On the 300 wide retry button the cost starts at 208 and ends at 292, 8 short of the
        // right edge.
        area.Rect = new UiRect(r.W - 92, 0, 84, r.H);
        area.Color = Rgba.Clear;
        area.RaycastTarget = false;
        UiKit.Label(cost, "Amount", new UiRect(0, -3, 44, r.H), "-1", 26, UiKit.TextOn("blue"), TextAlign.Right);
        UiKit.Icon(cost, "icon_bolt", new UiRect(46, (r.H - 36) / 2 - 2, 36, 36));
        // The amount and the bolt hang under one object, so PaidButton can be given the whole cost
        // as its price tag.
        var paid = retry.GameObject.AddComponent<PaidButton>();
        paid.button = retry;
        paid.kind = PriceKind.LifeIfAny;
        paid.priceTag = cost;
    }

    /// <summary>The player level and the experience bar, filling after a win.</summary>
    private static void BuildXp(GameObject panel, UiRect rect)
    {
        var xp = panel.AddChild("XpSystem");
        xp.Tag = XPSystem.XpSystemTag;
        var area = xp.AddComponent<Image>();
        area.Rect = rect;
        // The clear image draws nothing; it gives the children an area to be placed in and lets
        // presses through.
        area.Color = Rgba.Clear;
        area.RaycastTarget = false;
        UiKit.Label(xp, "LevelCaption", new UiRect(0, 0, rect.W / 2, 28), "Player level", 22, UiKit.Muted, TextAlign.Left);
        // The "1" is a starting value; the label is passed on to XpBar.Build together with the
        // bar's rectangles.
        var level = UiKit.Label(xp, "PlayerLevel", new UiRect(rect.W / 2, 0, rect.W / 2, 28), "1", 24, UiKit.Gold, TextAlign.Right);
        XpBar.Build(xp, new UiRect(0, 34, rect.W, 28), level, new UiRect(0, 64, rect.W, 24), UiKit.SmallestText, new UiRect(rect.W - 72, -4, 34, 34));
    }

    /// <summary>Three stars with states "None", "One", "Two", "Three" that light them one after another.</summary>
    private static void BuildStarDisplay(GameObject panel, UiRect rect)
    {
        var display = panel.AddChild("StarDisplay");
        display.Tag = Tags.StarAnimator;
        var holder = display.AddComponent<Image>();
        holder.Rect = rect;
        holder.Color = Rgba.Clear;
        holder.RaycastTarget = false;
        var stars = new Image[3];
        float size = rect.H * 0.9f;
        for (int i = 0; i < 3; i++)
        {
            // With the win panel's 320 wide area the centres fall at 64, 160 and 256. The middle
            // star sits 18 higher than its neighbours.
            float cx = rect.W * (0.2f + 0.3f * i);
            float lift = i == 1 ? -12 : 6;
            stars[i] = UiKit.Icon(display, "star_empty", new UiRect(cx - size / 2, lift, size, size));
        }
        var full = GameArt.Atlas["star_full"];
        var empty = GameArt.Atlas["star_empty"];
        var anim = display.AddComponent<Animator>();
        string[] states = ["None", "One", "Two", "Three"];
        // A state's place in the list is the number of stars it lights, so the order of the names
        // matters.
        for (int n = 0; n < states.Length; n++)
        {
            // Each clip needs its own copy: the lambda runs after the loop has ended, when a
            // captured n would be 4 for every state and light all the stars.
            int lit = n;
            // Stars start 0.3 seconds apart and each pops for 0.3, so "Three" finishes its last
            // pop at 0.9 and its clip runs to 1.2.
            anim.AddState(states[n], new AnimationClip(states[n], 0.3f * lit + 0.3f)
            {
                Animate = (_, t) =>
                {
                    // All three stars are set on every pass, the unlit ones too, so nothing
                    // remains from a state played before.
                    for (int i = 0; i < 3; i++)
                    {
                        float start = 0.3f * i;
                        bool on = i < lit && t >= start;
                        stars[i].Sprite = on ? full : empty;
                        // In "Two" at 0.45 seconds the first star has finished its pop, the second
                        // is halfway (0.5) and the third is still empty.
                        float pop = on ? Math.Clamp((t - start) / 0.3f, 0f, 1f) : 1f;
                        // Half a sine wave swells the star to 1.35 at the middle of its pop and
                        // brings it back to 1 at the end, so it settles without a jump.
                        float s = on ? 1f + 0.35f * MathF.Sin(pop * MathF.PI) : 1f;
                        stars[i].Transform.LocalScale = new System.Numerics.Vector2(s, s);
                    }
                },
            });
        }
        // The stars stay empty until another state is played.
        anim.DefaultState = "None";
    }
}
