/*
 * Builds a complete ship scene for the player tests and gives them handles to its parts. A test
 * describes what it needs in a ShipSetup; ShipRig.Create stores the matching saved values, builds
 * the scene in a new Runtime and returns the rig. The test then drives it with the step methods
 * and the scripted input, adds enemies with Threat, counts spawned objects with Copies and finally
 * disposes it. Saved values are written before the scene is built, so the components find them
 * when they start.
 */
using System;
using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Weapons;

namespace Wingfire.Game.Tests.Player;

/// <summary>What a test's ship scene holds besides the ship: which singletons, and their stored state.</summary>
internal sealed class ShipSetup
{
    /// <summary>Tokens in the wallet; null builds no wallet.</summary>
    public int? Tokens { get; init; } = 3;

    /// <summary>Builds the shop state, with these stored upgrades.</summary>
    public bool Shop { get; init; } = true;
    /// <summary>
    /// Stored even when Shop is false, but then no shop state is built to hand it on, and the ship
    /// has 5 lives instead.
    /// </summary>
    public int VidaMax { get; init; } = 3;
    public int JogadorLvl { get; init; } = 1;
    /// <summary>
    /// Stored as 0 or 1, like MetadeTempo.
    /// </summary>
    public bool ExplosaoHit { get; init; }
    public bool MetadeTempo { get; init; }
    public int AumentaPontos { get; init; } = 1;

    /// <summary>"ross", "sam", "michael" or null for no ship chosen.</summary>
    public string? Pilot { get; init; }

    /// <summary>
    /// When false no AudioManager is built and the rig's Registry is null, so a test that reads
    /// sounds must leave it on.
    /// </summary>
    public bool Registry { get; init; } = true;
    public float TempoInvuneravel { get; init; } = 2f;
    public float SpecialTime { get; init; } = 5f;
    public int Missiles { get; init; } = 3;
    public float ComboWindow { get; init; } = 2f;

    /// <summary>Puts one muzzle (with a pool of logged shots) in each weapon group.</summary>
    public bool Muzzles { get; init; }

    public Vector3 Start { get; init; } = new(0f, -2f, 0f);
    public Vector3 DeathPoint { get; init; } = new(0f, -6.4f, 0f);
    public Vector3 AlivePoint { get; init; } = new(0f, -3.3f, 0f);
}

/// <summary>
/// The ship with its seven components, its interface labels, revive points and, as asked, the
/// wallet, the shop state, the ship choice and a sound registry, in a runtime of its own.
/// </summary>
internal sealed class ShipRig : IDisposable
{
    /// <summary>
    /// One frame at 60 frames a second, also used by the drag tests. It has no exact float value,
    /// so tests that need a timer to hit zero exactly step the runtime by 0.25 instead.
    /// </summary>
    public const float Frame = 1f / 60f;

    public required Runtime Runtime { get; init; }
    public required ScriptedInput Input { get; init; }
    public required GameObject Ship { get; init; }
    public required JogadorVida Vida { get; init; }
    public required JogadorPontos Pontos { get; init; }
    public required JogadorMovimentoTouch Touch { get; init; }
    public required JogadorMovimentacao Axis { get; init; }
    public required JogadorArmas Armas { get; init; }
    public required JogadorEspecial Special { get; init; }
    public required JogadorAnimacoes Animacoes { get; init; }
    public required Animator Animator { get; init; }
    public required Rigidbody2D Body { get; init; }
    public required Text Lives { get; init; }
    public required Text Score { get; init; }
    public required Text FinalScore { get; init; }
    public required Text Coins { get; init; }
    public required GameObject Retry { get; init; }
    public required GameObject GameOverScreen { get; init; }
    public required GameObject InGame { get; init; }
    public required Slider Slider { get; init; }
    public required GameObject Lvl1 { get; init; }
    public required GameObject Lvl2 { get; init; }
    public required GameObject Lvl3 { get; init; }
    public required GameObject Shield { get; init; }
    public required GameObject ExplosaoHitTemplate { get; init; }
    public required GameObject HitEffectTemplate { get; init; }
    public required GameObject MissileTemplate { get; init; }
    /// <summary>
    /// Ordered by weapon group, level 1 to level 3, and empty unless the setup asks for muzzles.
    /// </summary>
    public required TimedSpawner[] Muzzles { get; init; }
    public AudioManager? Registry { get; init; }

    /// <summary>
    /// Passing no setup gives the defaults: a wallet with 3 tokens, a shop state, 3 lives, weapon
    /// level 1 and no pilot.
    /// </summary>
    public static ShipRig Create(ShipSetup? setup = null)
    {
        setup ??= new ShipSetup();
        var input = new ScriptedInput();
        var runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960, Input = input });
        // Must stay ahead of Build: the wallet and the shop state are created there and would
        // otherwise start without these values.
        StoreState(setup);

        ShipRig rig = null!;
        runtime.Build(() =>
        {
            AudioManager? registry = null;
            if (setup.Tokens is not null) new GameObject("FichasManager").AddComponent<FichasManager>();
            if (setup.Shop) new GameObject("EstadosDaLoja").AddComponent<EstadosDaLoja>();
            // Built for every setup; with a null Pilot, or a name other than these three, all
            // three flags are false and no ship counts as chosen.
            new GameObject("CharacterSelect").AddComponent<CharacterSelect>(c =>
            {
                c.ross = setup.Pilot == "ross";
                c.sam = setup.Pilot == "sam";
                c.michael = setup.Pilot == "michael";
            });
            if (setup.Registry) registry = new GameObject("AudioManager").AddComponent<AudioManager>(m => m.sons = Sounds());
            new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();

            var hud = new GameObject("HUD");
            var inGame = new GameObject("EmJogo", hud.Transform);
            Text lives = new GameObject("Vidas", inGame.Transform).AddComponent<Text>();
            Text score = new GameObject("Pontos", inGame.Transform).AddComponent<Text>();
            Slider slider = new GameObject("Sensibilidade", inGame.Transform).AddComponent<Slider>(s =>
            {
                s.MinValue = 1f;
                s.MaxValue = 20f;
                // Starts at 8, the same as the touch speed set below. Unlike the drag tests'
                // scene, nothing here connects the slider to AlteraSpeed.
                s.SetValueWithoutNotify(8f);
            });
            var gameOver = new GameObject("FimDeJogo", hud.Transform);
            Text finalScore = new GameObject("PontosFinais", gameOver.Transform).AddComponent<Text>();
            Text coins = new GameObject("Moedas", gameOver.Transform).AddComponent<Text>();
            var retry = new GameObject("RetryUI", gameOver.Transform);
            // Starts hidden while the in-game part is shown. JogadorVida receives the two as
            // Ativos and Inativos, so a test can check both sides of the game over switch.
            gameOver.SetActive(false);

            var deathPoint = new GameObject("DeathPoint");
            deathPoint.Transform.Position = setup.DeathPoint;
            var alivePoint = new GameObject("AlivePoint");
            alivePoint.Transform.Position = setup.AlivePoint;
            alivePoint.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(8f, 0.3f));

            // Empty templates with names used nowhere else in the scene, so Copies can count what
            // the ship spawned. Having no components, their copies do nothing by themselves and
            // stay until the ship's code or a test removes them.
            GameObject explosaoHit = GameObject.CreateTemplate("ExplosaoHitTeste");
            GameObject hitEffect = GameObject.CreateTemplate("EfeitoFinal");
            GameObject missile = GameObject.CreateTemplate("MissilTeste");

            var ship = new GameObject("Jogador") { Tag = "Player" };
            ship.Transform.Position = setup.Start;
            Rigidbody2D body = ship.AddComponent<Rigidbody2D>(b =>
            {
                // With no gravity, the ship moves only by its own input or by a velocity a test
                // sets.
                b.GravityScale = 0f;
                b.Drag = 0.6f;
            });
            ship.AddComponent<CircleCollider2D>(c => c.Radius = 0.24f);
            ship.AddComponent<SpriteRenderer>();
            Animator animator = ship.AddComponent<Animator>(a => a.Controller = ShipController());
            JogadorMovimentoTouch touch = ship.AddComponent<JogadorMovimentoTouch>(m =>
            {
                m.speed = 8f;
                m.slider = slider;
            });
            JogadorMovimentacao axis = ship.AddComponent<JogadorMovimentacao>(m => m.speed = 6f);
            JogadorVida vida = ship.AddComponent<JogadorVida>(v =>
            {
                v.TempoInvuneravel = setup.TempoInvuneravel;
                v.explosaoHit = explosaoHit;
                v.hitEffect = hitEffect;
                v.deathPoint = deathPoint.Transform;
                v.alivePoint = alivePoint.Transform;
                v.vidasText = lives;
                v.pontosTxt = finalScore;
                v.moedasTxt = coins;
                v.RetryUI = retry;
                v.Ativos = new[] { gameOver };
                v.Inativos = new[] { inGame };
            });
            JogadorPontos pontos = ship.AddComponent<JogadorPontos>(p =>
            {
                p.pontosText = score;
                p.tempoInicialDoCombo = setup.ComboWindow;
                // The running timer gets the same value as its starting length, so the window is
                // full from the first frame; setting only one would leave the two out of step.
                p.tempoDoCombo = setup.ComboWindow;
            });
            var lvl1 = new GameObject("ArmasLvl1", ship.Transform);
            var lvl2 = new GameObject("ArmasLvl2", ship.Transform);
            var lvl3 = new GameObject("ArmasLvl3", ship.Transform);
            // Only the level 1 group starts active, so a test that finds another group on knows
            // the ship's code switched it on.
            lvl2.SetActive(false);
            lvl3.SetActive(false);
            var muzzles = new List<TimedSpawner>();
            // Has to come before JogadorEspecial is added, because ToArray there copies the list
            // as it stands; muzzles added later would not reach armas.
            if (setup.Muzzles)
            {
                GameObject shot = ShotLog.Template();
                foreach (GameObject group in new[] { lvl1, lvl2, lvl3 }) muzzles.Add(Muzzle(group, shot));
            }
            JogadorArmas armas = ship.AddComponent<JogadorArmas>(a =>
            {
                a.ArmasLvl1 = lvl1;
                a.ArmasLvl2 = lvl2;
                a.ArmasLvl3 = lvl3;
            });
            var shield = new GameObject("Escudo", ship.Transform);
            shield.SetActive(false);
            JogadorEspecial especial = ship.AddComponent<JogadorEspecial>(e =>
            {
                e.tempoInicialDoEspecial = setup.SpecialTime;
                // As with the combo, the starting length and the running timer are set together so
                // that the first special has its full time.
                e.tempoDoEspecial = setup.SpecialTime;
                e.escudo = shield;
                e.missil = missile;
                e.numeroMaxDeMisseis = setup.Missiles;
                e.armas = muzzles.ToArray();
            });
            JogadorAnimacoes animacoes = ship.AddComponent<JogadorAnimacoes>();

            // Gathers the objects while the callback's locals are still in scope; Create returns
            // this instance once Build has finished.
            rig = new ShipRig
            {
                Runtime = runtime,
                Input = input,
                Ship = ship,
                Vida = vida,
                Pontos = pontos,
                Touch = touch,
                Axis = axis,
                Armas = armas,
                Special = especial,
                Animacoes = animacoes,
                Animator = animator,
                Body = body,
                Lives = lives,
                Score = score,
                FinalScore = finalScore,
                Coins = coins,
                Retry = retry,
                GameOverScreen = gameOver,
                InGame = inGame,
                Slider = slider,
                Lvl1 = lvl1,
                Lvl2 = lvl2,
                Lvl3 = lvl3,
                Shield = shield,
                ExplosaoHitTemplate = explosaoHit,
                HitEffectTemplate = hitEffect,
                MissileTemplate = missile,
                Muzzles = muzzles.ToArray(),
                Registry = registry,
            };
        });
        return rig;
    }

    /// <summary>
    /// Writes the saved values that the wallet and the shop state start from. The wallet keys are
    /// written only when there are tokens to store, the shop keys on every call, even with Shop
    /// false.
    /// </summary>
    private static void StoreState(ShipSetup setup)
    {
        if (setup.Tokens is { } tokens)
        {
            PlayerPrefs.SetInt("savedFirstRun", 1);
            PlayerPrefs.SetInt("fichaString", tokens);
        }
        PlayerPrefs.SetInt("primeiraVezLoja", 1);
        PlayerPrefs.SetInt("jogadorVidaMax", setup.VidaMax);
        PlayerPrefs.SetInt("jogadorLvl", setup.JogadorLvl);
        PlayerPrefs.SetInt("explosaoHit", setup.ExplosaoHit ? 1 : 0);
        PlayerPrefs.SetInt("metadeTempoEspecial", setup.MetadeTempo ? 1 : 0);
        PlayerPrefs.SetInt("aumentaPontos", setup.AumentaPontos);
    }

    /// <summary>Sixteen one-second entries; 1 and 9 are the explosion channels, 6 the shot "Tiro".</summary>
    private static Sound[] Sounds()
    {
        // Sounds are looked up by position, so the order and the length of 16 matter more than the
        // names: slot 1 is just "Som1".
        var sons = new Sound[16];
        for (int i = 0; i < sons.Length; i++)
        {
            string name = i switch { 2 => "Explosao", 6 => "Tiro", _ => "Som" + i };
            // 1000 samples at 1000 a second make exactly one second of silence.
            sons[i] = new Sound { name = name, clip = new AudioClip(name, new float[1000], 1000) };
        }
        return sons;
    }

    /// <summary>The ship's flags over a single empty state: the tests read the flags, not the frames.</summary>
    private static AnimatorController ShipController()
    {
        var c = new AnimatorController("NaveTeste");
        c.AddBool("Respawn");
        // The one flag that starts true; the others start false, so a test that finds Left or
        // Right set knows the ship set it.
        c.AddBool("Default", true);
        c.AddBool("PowerUp_01");
        c.AddBool("PowerUp_02");
        c.AddBool("Left");
        c.AddBool("Right");
        c.AddState("Voo", null);
        return c;
    }

    /// <summary>
    /// Adds a gun under a weapon group, so it is active only while that group is. The pool goes on
    /// the same object and is added before the spawner.
    /// </summary>
    private static TimedSpawner Muzzle(GameObject group, GameObject shot)
    {
        var go = new GameObject(group.Name + "_Arma", group.Transform);
        go.AddComponent<ObjectPool>(p =>
        {
            p.Templates.Add(shot);
            p.InitialSize = 4;
        });
        return go.AddComponent<TimedSpawner>(s =>
        {
            // Lets the gun fire in this scene, which sets up no running game.
            s.OnlySpawnWhileGameInProgress = false;
            // Equal minimum and maximum make the interval a fixed 0.3 s, so shot counts do not
            // depend on the random seed.
            s.MinSpawnTime = 0.3f;
            s.MaxSpawnTime = 0.3f;
        });
    }

    /// <summary>
    /// Runs whole frames of 1/60 s; the default single frame is enough to start the components or
    /// to deal with one input.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    public void StepSeconds(float seconds) => Runtime.StepSeconds(seconds, Frame);

    /// <summary>An enemy body or shot touching the ship's current position from the next physics step on.</summary>
    public GameObject Threat(string tag) => Threat(tag, Ship.Transform.Position);

    /// <summary>
    /// The position is fixed when the threat is made, so a ship that moves away leaves it behind.
    /// Its radius of 0.2 and the ship's 0.24 touch when the centres are less than 0.44 apart.
    /// </summary>
    public GameObject Threat(string tag, Vector3 at)
    {
        GameObject go = null!;
        Runtime.Build(() =>
        {
            go = new GameObject("Ameaca " + tag) { Tag = tag };
            go.Transform.Position = at;
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.2f);
        });
        return go;
    }

    /// <summary>Live copies of a template, found by its name.</summary>
    public List<GameObject> Copies(string name)
    {
        var found = new List<GameObject>();
        foreach (GameObject go in Runtime.Objects)
        {
            // Copies keep their template's exact name, so the template itself must be left out by
            // IsTemplateObject, and destroyed copies by IsAlive.
            if (go.Name == name && go.IsAlive && !go.IsTemplateObject) found.Add(go);
        }
        return found;
    }

    public void Dispose()
    {
        // The time scale is static and a test may leave it changed, as after a game over, so it is
        // set back to 1 before the runtime goes.
        Time.TimeScale = 1f;
        Runtime.Dispose();
    }
}
