/*
 * A small playable mini-game together with the template that builds it. Register's callback
 * creates the location, the mini-game frame, an optional shine, three lamps with click catchers
 * and a hint ring, then initializes the frame. Once running, Start subscribes to the frame's skip,
 * restart and hint events, and taps arrive at LampTapped. The last correct lamp and a skip both
 * end in Win, which hands completion to the frame. The methods share one counter, lit, which must
 * agree with the lights that are on.
 */
using System.Numerics;
using __MiniGame;
using _CoreServicesAndTools._MainInfrastructure;
using _LocationsCore;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;

namespace Game.Play.Tests.__MiniGame;

/// <summary>
/// A mini-game written the way content writes one: three lamps to light left to right; a wrong
/// lamp puts them all out. The hint rings the next lamp, a skip lights them all, and the board
/// shines when they are lit.
/// </summary>
sealed class LampsGame : Behaviour
{
    public const string TemplateKey = "Lamps location";

    public MiniGame miniGame = null!;
    public SceneObject[] lights = [];
    public SceneObject hintRing = null!;
    /// <summary>
    /// The number of lamps lit and also the index of the next one to tap. It runs from 0 to
    /// lights.Length, where the game is solved.
    /// </summary>
    int lit;

    public int Lit => lit;

    public bool IsWon { get; private set; }

    protected override void Start()
    {
        miniGame.UI.OnSkipClicked += Skip;
        miniGame.UI.OnRestartClicked += Restart;
        miniGame.UI.OnHintClicked += ShowHint;
        // A visible ring counts as a hint already in use, which is how a second press while it
        // shows stays free.
        miniGame.UI.IsHintUsed = () => hintRing.ActiveSelf;
        // Locked before the coroutine starts, and its callback unlocks the game once the opening
        // text is completed.
        miniGame.EnableMiniGameInteraction(false);
        StartCoroutine(miniGame.DataContainer.TextsData.WaitUntilInitialTextCompleted(() => miniGame.EnableMiniGameInteraction(true)));
    }

    /// <summary>
    /// With lit at 1, index 1 lights the second lamp and makes lit 2, while index 0 or 2 puts every
    /// lamp out. The ring goes first, as its lamp is no longer the next one.
    /// </summary>
    public void LampTapped(int index)
    {
        hintRing.SetActive(false);
        if (index != lit)
        {
            Restart();
            return;
        }
        lights[lit++].SetActive(true);
        if (lit == lights.Length) Win();
    }

    /// <summary>
    /// Needs lit below lights.Length, since it indexes the next unlit lamp.
    /// </summary>
    void ShowHint()
    {
        hintRing.Transform.Position = lights[lit].Transform.Position;
        hintRing.SetActive(true);
    }

    void Skip()
    {
        foreach (var light in lights) light.SetActive(true);
        // Keeps the counter in step with the lights just switched on.
        lit = lights.Length;
        Win();
    }

    void Restart()
    {
        foreach (var light in lights) light.SetActive(false);
        lit = 0;
        hintRing.SetActive(false);
    }

    void Win()
    {
        IsWon = true;
        hintRing.SetActive(false);
        // CompleteMiniGame is passed as the callback, so completion waits for the win animation to
        // end.
        miniGame.PlayMiniGameWinAnimation(miniGame.CompleteMiniGame, disableMiniGameInteraction: true);
    }

    /// <summary>The location holding the game; its texts name the opening line <paramref name="openingLine"/>, "" for none.</summary>
    public static void Register(TemplateCatalog catalog, string openingLine, bool withWinAnimation = true) => catalog.Register(TemplateKey, b =>
    {
        var root = b.Object("LampsLocation").Add<LampsLocation>(out var location);
        location.textsData = new LampsTexts();
        var game = root.Child("LampsMiniGame").MiniGameFrame(out var frame).Add<LampsGame>(out var lamps);
        lamps.miniGame = frame;
        frame.DataContainer.TextsData.InitialText.FieldName = openingLine;

        var board = game.Child("Board").Sprite("common/button_primary", GameSortingLayers.MiniGame, 0);
        board.Object.GetComponent<SpriteRenderer>()!.Sprite!.Size = new Vector2(8f, 3f);
        if (withWinAnimation)
        {
            board.Add<MiniGameShineDistributionAnimation>(out var shine);
            shine.animationDuration = 1f;
            shine.shineDistributionMaterial = new Material(MaterialShaders.Shine);
            shine.Initialize();
            frame.winAnimationController.AnimationToPlay = shine;
        }

        lamps.lights = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one shared variable. Without this copy, each listener would pass 3
            // when tapped.
            var index = i;
            // The lamps stand at x -2.5, 0 and 2.5, and their 1.2-wide colliders do not overlap.
            var lamp = game.Child($"Lamp_{i + 1}").LocalPosition(-2.5f + 2.5f * i, 0)
                .Sprite("common/coin", GameSortingLayers.MiniGame, 10)
                .Add<BoxCollider2D>(c => c.Size = new Vector2(1.2f, 1.2f)).Add<MiniClickCatcher>(out var catcher);
            catcher.OnClicked.AddListener(() => lamps.LampTapped(index));
            // Order 11 draws the light over its lamp at 10, and the ring at 9 lies behind both.
            lamps.lights[i] = Sized(lamp.Child("Light").Sprite("common/sparkle", GameSortingLayers.MiniGame, 11), 1.6f).SetActive(false);
        }
        lamps.hintRing = Sized(game.Child("HintRing").Sprite("minigame/count_badge", GameSortingLayers.MiniGame, 9), 1.8f).SetActive(false);
        // Comes after the opening line, win animation and lamps are set, so initialization finds
        // the frame fully configured.
        frame.Initialize();
        return root;
    });

    /// <summary>
    /// Resizes the sprite to a square and returns the same builder for chaining. The object must
    /// already have a sprite.
    /// </summary>
    static ObjectBuilder Sized(ObjectBuilder o, float size)
    {
        o.Object.GetComponent<SpriteRenderer>()!.Sprite!.Size = new Vector2(size, size);
        return o;
    }
}

sealed class LampsLocation : Location
{
    public override LocName LocName => LocName.CityCenter;
}

sealed class LampsTexts : LocationTextsData
{
    public LocationText lampsIntro = new() { LocalizedText = new Engine.Localization.LocalizedString("MeetingPlace", "characterStartText") };
}
