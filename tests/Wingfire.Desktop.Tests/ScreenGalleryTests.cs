using System;
using System.Collections.Generic;
using System.IO;
using Wingfire.Content.Flow;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Playback;
using Xunit;

namespace Wingfire.Desktop.Tests;

/// <summary>
/// Pictures of the screens a player reaches only by clicking (panels, overlays, the pause, the game
/// over, the victory), each in a window of its own with the clicks made in code, for a person to look
/// at. Set WINGFIRE_GALLERY to a folder to take them; without it the test is skipped and says so.
/// </summary>
public sealed class ScreenGalleryTests : IDisposable
{
    private const string FolderVariable = "WINGFIRE_GALLERY";
    private readonly List<string> _made = new();

    public void Dispose() => ProgramRun.RemoveAll(_made);

    public sealed record Shot(string Name, string Scene, string Settings, int Width, int Height, int Frame, Action<Runtime, int>? Script)
    {
        /// <summary>Keys tapped (held for two frames) at the given frames.</summary>
        public (int Frame, Raylib_cs.KeyboardKey Key)[] Keys { get; init; } = [];

        /// <summary>The profile starts with a leaderboard of a dozen scores.</summary>
        public bool Board { get; init; }

        /// <summary>The profile starts with a few saved runs (one kept), recorded in the shot's language.</summary>
        public bool Runs { get; init; }

        /// <summary>The picture is of the theatre playing a run recorded in the shot's language, the script told each window frame.</summary>
        public Action<TheatrePlayback, int>? Theatre { get; init; }
    }

    /// <summary>
    /// Its initializer runs before the body of the static constructor, which can therefore fill it.
    /// It is keyed by name, which is also the picture's file name.
    /// </summary>
    private static readonly Dictionary<string, Shot> s_shots = new();

    /// <summary>The names of the pictures, one a line (for a script that takes them one by one).</summary>
    public static IEnumerable<string> AllNames => s_shots.Keys;

    /// <summary>
    /// A second shot with the same name replaces the first without a word, so names have to differ.
    /// </summary>
    private static void Add(Shot shot) => s_shots[shot.Name] = shot;

    /// <summary>
    /// Takes the first active button of that name and passes over hidden ones. It throws if there
    /// is none, so a renamed button fails the test and does not yield a picture of the wrong
    /// screen.
    /// </summary>
    private static void Click(Runtime rt, string name)
    {
        foreach (Button b in rt.FindObjectsOfType<Button>())
        {
            if (b.GameObject.Name == name && b.GameObject.ActiveInHierarchy)
            {
                b.Click();
                return;
            }
        }
        throw new InvalidOperationException("no live button named " + name);
    }

    /// <summary>
    /// Compares for equality, so the act runs on that one frame and is not repeated on later ones.
    /// </summary>
    private static void At(int frame, int at, Action act)
    {
        if (frame == at) act();
    }

    private const string ServerVariable = "WINGFIRE_GALLERY_SERVER";
    private const string Fresh = "\"fichaString\": 10";
    private const string Broke = "\"fichaString\": 0";

    static ScreenGalleryTests()
    {
        foreach ((string lang, string idioma) in new[] { ("en", "English"), ("pt", "Portugues"), ("zh", "Chines") })
        {
            string s = Fresh + ", \"Idioma\": \"" + idioma + "\"";
            string b = Broke + ", \"Idioma\": \"" + idioma + "\"";
            Add(new($"menu-{lang}", "MainMenu", s, 540, 960, 40, null));
            Add(new($"quit-{lang}", "MainMenu", s, 540, 960, 40, (rt, f) => At(f, 20, () => Click(rt, "txtSair"))));
            Add(new($"notokens-{lang}", "MainMenu", b, 540, 960, 40, (rt, f) => At(f, 20, () => Click(rt, "txtStart"))));
            Add(new($"rewarded-{lang}", "MainMenu", b, 540, 960, 200, (rt, f) =>
            {
                At(f, 20, () => Click(rt, "txtStart"));
                At(f, 30, () => Click(rt, "AssistirAnuncio"));
            }));
            Add(new($"board-{lang}", "MainMenu", s, 540, 960, 100, (rt, f) => At(f, 20, () => Click(rt, "txtRanking"))));
            // The leaderboard's Online view, online off and turned on for a server nobody runs (its line in red).
            Add(new($"board-online-off-{lang}", "MainMenu", s, 540, 960, 60, (rt, f) => OpenOnlineBoard(rt, f)));
            // With WINGFIRE_GALLERY_SERVER naming a running leaderboard server, its level 1 board as "Bea" sees it.
            if (Environment.GetEnvironmentVariable(ServerVariable) is { Length: > 0 } server)
            {
                Add(new($"board-online-{lang}", "MainMenu", s + ", \"onlineEnabled\": 1, \"onlineName\": \"Bea\", \"onlineServer\": \"" + server + "\"", 540, 960, 140, (rt, f) => OpenOnlineBoard(rt, f)));
            }
            Add(new($"board-online-down-{lang}", "MainMenu", s + ", \"onlineEnabled\": 1, \"onlineName\": \"Ana\", \"onlineServer\": \"http://127.0.0.1:9\"", 540, 960, 140, (rt, f) => OpenOnlineBoard(rt, f)));
            // The replays screen over the menu, its saved runs; the theatre playing one at 2x, paused, and one that parts from its recording.
            Add(new($"replays-{lang}", "MainMenu", s, 540, 960, 40, (rt, f) => At(f, 20, () => Click(rt, MainMenuScene.ReplaysButtonName))) { Runs = true });
            if (Environment.GetEnvironmentVariable(ServerVariable) is { Length: > 0 } topServer)
            {
                Add(new($"replays-online-{lang}", "MainMenu", s + ", \"onlineEnabled\": 1, \"onlineName\": \"Bea\", \"onlineServer\": \"" + topServer + "\"", 540, 960, 140, (rt, f) =>
                {
                    At(f, 20, () => Click(rt, MainMenuScene.ReplaysButtonName));
                    At(f, 24, () => ReplaysScreen.Of(rt)!.ShowOnline());
                })
                { Runs = true });
            }
            Add(new($"theatre-{lang}", "Fase1", s, 540, 960, 200, null) { Theatre = (t, f) => At(f, 1, () => t.SetSpeed(2)) });
            Add(new($"theatre-paused-{lang}", "Fase1", s, 540, 960, 120, null) { Theatre = (t, f) => At(f, 100, () => t.Paused = true) });
            Add(new($"theatre-over-{lang}", "Fase1", s, 540, 960, 310, null) { Theatre = (t, f) => At(f, 1, () => t.SetSpeed(4)) });
            Add(new($"shop-{lang}", "Shop", s, 540, 960, 40, null));
            Add(new($"nogold-{lang}", "Shop", s, 540, 960, 40, (rt, f) => At(f, 20, () => Click(rt, "ImaDeItens"))));
            // A purchase: the row tells what is owned now and the line under the panel what was bought.
            Add(new($"shop-buy-{lang}", "Shop", s + ", \"ouro\": 1000, \"aumentaPontos\": 1, \"jogadorLvl\": 1", 540, 960, 40, (rt, f) => At(f, 20, () => Click(rt, "AumentaPontos"))));
            Add(new($"settings-{lang}", "Settings", s, 540, 960, 40, null));
            Add(new($"controls-{lang}", "Settings", s, 540, 960, 40, (rt, f) => At(f, 20, () => Click(rt, "Controles"))));
            Add(new($"online-{lang}", "Settings", s, 540, 960, 40, (rt, f) => At(f, 20, () => Click(rt, "Online"))));
            // Turned on for a server nobody runs: the failure's line in red.
            Add(new($"online-down-{lang}", "Settings", s + ", \"onlineEnabled\": 1, \"onlineName\": \"Ana\", \"onlineServer\": \"http://127.0.0.1:9\"", 540, 960, 120, (rt, f) => At(f, 20, () => Click(rt, "Online"))));
            Add(new($"ships-{lang}", "ShipSelect", s, 540, 960, 40, null));
            Add(new($"levels-{lang}", "LevelSelect", s, 540, 960, 40, null));
            Add(new($"credits-{lang}", "Creditos", s, 540, 960, 400, null));
            Add(new($"pause-{lang}", "Fase1", s, 540, 960, 200, (rt, f) => At(f, 150, () => Click(rt, "Pausa"))));
            Add(new($"pause-rebound-{lang}", "Fase1", s + ", \"bindingsPause\": \"Escape K PadSelect\"", 540, 960, 200, (rt, f) => At(f, 150, () => Click(rt, "Pausa"))));
            Add(new($"over-{lang}", "Fase1", s, 540, 960, 400, (rt, f) => At(f, 150, () => Kill(rt))));
            Add(new($"overbroke-{lang}", "Fase1", b, 540, 960, 400, (rt, f) => At(f, 150, () => Kill(rt))));
            // The offered ad has paid (as its reward does): play again comes up, and the gain is told.
            Add(new($"overpaid-{lang}", "Fase1", b, 540, 960, 420, (rt, f) =>
            {
                At(f, 150, () => Kill(rt));
                At(f, 390, () => FichasManager.Instance!.SomaFichas(5));
            }));
            Add(new($"menupaid-{lang}", "MainMenu", b, 540, 960, 60, (rt, f) => At(f, 30, () => FichasManager.Instance!.SomaFichas(5))));
            Add(new($"victory-{lang}", "Fase1", s, 540, 960, 200, (rt, f) => At(f, 150, () => rt.FindObjectOfType<JogadorAnimacoes>()!.victoryUI!.SetActive(true))));
            // The words that show only later: the open levels' best scores, the upgrades' second steps, the boss's name and a combo.
            Add(new($"levels-open-{lang}", "LevelSelect", s + ", \"estadoFase2\": 1, \"estadoFase3\": 1, \"bestScoreFase1Ross\": 124200, \"bestScoreFase2Ross\": 8800", 540, 960, 40, null));
            Add(new($"shop-half-{lang}", "Shop", s + ", \"ouro\": 5000, \"aumentaPontos\": 2, \"jogadorLvl\": 2, \"limiteVida\": 2, \"itemMagnet\": 1", 540, 960, 40, null));
            Add(new($"boss-{lang}", "Fase1", s, 540, 960, 200, (rt, f) => At(f, 150, () => ShowBossBarAndCombo(rt))));
            // The mark the menu's demo flight carries (the flight itself starts after 30 s alone on the menu).
            Add(new($"demo-{lang}", "Fase1", s, 540, 960, 200, (rt, f) => At(f, 5, () => DemoLabel.Create(rt))));
        }
        foreach (string scene in new[] { "ChangeLanguage", "MainMenu", "Shop", "Settings", "LevelSelect", "ShipSelect" })
        {
            Add(new($"focus-{scene}", scene, Fresh, 540, 960, 40, null) { Keys = [(20, Raylib_cs.KeyboardKey.Down), (26, Raylib_cs.KeyboardKey.Down)] });
        }
        Add(new("board-scores", "MainMenu", Fresh, 540, 960, 100, (rt, f) => At(f, 20, () => Click(rt, "txtRanking"))) { Board = true });
        foreach (string idioma in new[] { "Portugues", "Chines" })
        {
            string chosen = Fresh + ", \"Idioma\": \"" + idioma + "\"";
            Add(new($"board-scores-{idioma}", "MainMenu", chosen, 540, 960, 100, (rt, f) => At(f, 20, () => Click(rt, "txtRanking"))) { Board = true });
            Add(new($"interstitial-{idioma}", "Services", chosen, 540, 960, 260, (rt, f) => At(f, 200, () => Click(rt, "AdMobIntersticial"))));
            Add(new($"video-{idioma}", "Services", chosen, 540, 960, 260, (rt, f) => At(f, 200, () => Click(rt, "Video"))));
        }
        string rich = "\"fichaString\": 7, \"ouro\": 5000, \"aumentaPontos\": 3, \"jogadorLvl\": 3, \"limiteVida\": 5, \"itemMagnet\": 1, \"explosaoHit\": 1, \"metadeTempoEspecial\": 1";
        Add(new("shop-bought", "Shop", rich, 540, 960, 40, null));
        Add(new("shop-half", "Shop", "\"ouro\": 5000, \"aumentaPontos\": 2, \"jogadorLvl\": 2, \"limiteVida\": 2, \"itemMagnet\": 1", 540, 960, 40, null));
        Add(new("levels-open", "LevelSelect", "\"estadoFase2\": 1, \"estadoFase3\": 1, \"estadoFase4\": 1", 540, 960, 40, null));
        foreach (Shot shot in BossGallery.Shots(Fresh)) Add(shot);
        foreach ((string size, int w, int h) in new[] { ("big", 1080, 1920), ("wide", 1600, 900) })
        {
            Add(new($"menu-{size}", "MainMenu", Fresh, w, h, 40, null));
            Add(new($"shop-{size}", "Shop", Fresh, w, h, 40, null));
            Add(new($"settings-{size}", "Settings", Fresh, w, h, 40, null));
            Add(new($"over-{size}", "Fase1", Fresh, w, h, 400, (rt, f) => At(f, 150, () => Kill(rt))));
            Add(new($"hud-{size}", "Fase1", Fresh, w, h, 600, null));
        }
        // A boss's and a mini-boss's end: the chain of blasts over the hull, the burst, and the sky after.
        foreach ((string moment, int boss, int mini) in new[] { ("chain", 20, 12), ("burst", 38, 30), ("after", 75, 50) })
        {
            for (int n = 1; n <= 6; n++) Add(new($"death-boss{n}-{moment}", $"BossArena{n}", Fresh, 540, 960, 420 + boss, (rt, f) => At(f, 420, () => Finish(rt))));
            for (int n = 1; n <= 4; n++) Add(new($"death-miniboss{n}-{moment}", $"MiniBossArena{n}", Fresh, 540, 960, 420 + mini, (rt, f) => At(f, 420, () => Finish(rt))));
        }
        // The mini-bosses' bars, in the fight.
        for (int n = 1; n <= 4; n++) Add(new($"bar-miniboss{n}", $"MiniBossArena{n}", Fresh, 540, 960, 400, null));
        // Enemy bullets of both kinds over each level's scenery.
        for (int n = 1; n <= 6; n++) Add(new($"bullets-fase{n}", $"Fase{n}", Fresh, 540, 960, 362, (rt, f) => At(f, 360, () => SpreadBullets(rt))));
    }

    /// <summary>Takes the last life of every boss and mini-boss in the scene.</summary>
    private static void Finish(Runtime rt)
    {
        foreach (Behaviour b in rt.FindObjectsOfType<Behaviour>())
        {
            switch (b)
            {
                case Wingfire.Game.Bosses.BossBrain x: x.health = 0; break;
                case Wingfire.Game.Bosses.BossBrainFase3_e_4 x: x.health = 0; break;
                case Wingfire.Game.Bosses.BossBrainFase5 x: x.health = 0; break;
                case Wingfire.Game.Bosses.BossBrainFase6 x: x.health = 0; break;
                case Wingfire.Game.Bosses.MiniBoss x: x.vidas = -1; break;
                case Wingfire.Game.Bosses.MiniBossFase3e4 x: x.vidas = -1; break;
                case Wingfire.Game.Bosses.MiniBossFase4 x: x.vidas = -1; break;
                case Wingfire.Game.Bosses.MiniBossFase5e6 x: x.vidas = -1; break;
            }
        }
    }

    /// <summary>A grid of plain shots and fan bullets over the whole view.</summary>
    private static void SpreadBullets(Runtime rt)
    {
        GameObject plain = Wingfire.Content.Enemies.EnemyShots.Plain(rt), fan = Wingfire.Content.Weapons.WeaponTemplates.FanBullet(rt);
        Vector3 c = Camera.Main!.Transform.Position;
        for (int row = 0; row < 6; row++)
        {
            for (int col = 0; col < 5; col++)
            {
                var at = new Vector3(c.X - 2.2f + col * 1.1f + (row % 2) * 0.55f, c.Y - 3.8f + row * 1.5f, 0f);
                rt.Instantiate((row + col) % 2 == 0 ? plain : fan, at, Quaternion.Identity, null);
            }
        }
    }

    private static string BoardJson()
    {
        var rows = new List<string>();
        string[] ships = ["Ross", "Sam", "Michael"];
        for (int i = 0; i < 12; i++)
        {
            // Scores fall by 17311 a row, from 250000 to 59579 in the twelfth, so they are
            // distinct and already in order. The day runs from 01 to 12 and the ships repeat every
            // three rows. Doubled braces print as single ones.
            rows.Add($"{{\"player\": \"Player\", \"score\": {250000 - i * 17311}, \"utc\": \"2026-12-{(i % 20) + 1:00}T10:00:00Z\", \"ship\": \"{ships[i % 3]}\"}}");
        }
        return "{\"leaderboards\": {\"wingfire-high-scores\": [" + string.Join(", ", rows) + "]}}";
    }

    private static void ShowBossBarAndCombo(Runtime rt)
    {
        foreach (GameObject go in rt.Objects)
        {
            if (go.Name == "BarraDoChefe") go.SetActive(true);
        }
        JogadorPontos pontos = rt.FindObjectOfType<JogadorPontos>()!;
        pontos.comboAtual = 7;
        pontos.tempoDoCombo = 60f;
    }

    /// <summary>
    /// Sets the lives to one first, so that a single hit takes the last.
    /// </summary>
    private static void Kill(Runtime rt)
    {
        JogadorVida vida = rt.FindObjectOfType<JogadorVida>()!;
        vida.vidas = 1;
        vida.Hit();
    }

    private static void OpenOnlineBoard(Runtime rt, int frame)
    {
        At(frame, 20, () => Click(rt, "txtRanking"));
        At(frame, 24, () => PlatformServices.For(rt).LeaderboardScreen.ShowOnline());
    }

    private static readonly Dictionary<string, byte[]> s_recorded = new();

    /// <summary>A short level run the pilot flies with <paramref name="settings"/> in its profile (so in that language).</summary>
    private static byte[] Recorded(string settings)
    {
        if (s_recorded.TryGetValue(settings, out byte[]? bytes)) return bytes;
        string folder = Directory.CreateTempSubdirectory("wingfire-gallery-run-").FullName;
        try
        {
            string profile = Path.Combine(folder, "p");
            Directory.CreateDirectory(profile);
            File.WriteAllText(Path.Combine(profile, "settings.json"), "{\"savedFirstRun\": 1, " + settings + "}");
            string path = Path.Combine(folder, "run.wfreplay");
            var err = new StringWriter();
            int code = GameLauncher.Run(["--headless", "--scene", "Fase1", "--autoplay", "--frames", "1200", "--seed", "3", "--profile", profile, "--record", path], new StringWriter(), err);
            Assert.True(code == 0, err.ToString());
            return s_recorded[settings] = File.ReadAllBytes(path);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static void TheatreShot(Shot shot, string folder)
    {
        Replay replay = Replay.Parse(Recorded(shot.Settings));
        if (shot.Name.StartsWith("theatre-over", StringComparison.Ordinal))
        {
            // A copy whose recording claims another score at its end: the playback parts there.
            long[] final = [.. replay.Final];
            final[0] += 500;
            replay = replay.WithResult(final);
        }
        using var theatre = new TheatrePlayback(replay, GameScenes.Create(), shot.Name.Contains("paused", StringComparison.Ordinal) ? "" : "Ana");
        string path = Path.Combine(folder, shot.Name + ".png");
        var options = new GameOptions { WindowWidth = shot.Width, WindowHeight = shot.Height, Frames = shot.Frame, Mute = true, Screenshot = path };
        WindowHost.RunTheatre(theatre, options, () => false, f => shot.Theatre!(theatre, f));
        Assert.Equal(0, theatre.Runtime.Log.Exceptions);
        Assert.True(File.Exists(path));
    }

    public static TheoryData<string> Names()
    {
        // A window a process opens after closing another can bring the host down, so a script may take
        // the pictures one process at a time: WINGFIRE_GALLERY_ONLY names the one to take.
        string? only = Environment.GetEnvironmentVariable("WINGFIRE_GALLERY_ONLY");
        var data = new TheoryData<string>();
        foreach (string name in s_shots.Keys)
        {
            // An unset or empty variable keeps every name; a name that matches no shot leaves no
            // rows.
            if (string.IsNullOrEmpty(only) || only == name) data.Add(name);
        }
        return data;
    }

    [SkippableGallery]
    [MemberData(nameof(Names))]
    public void A_screen_is_drawn_with_no_error(string name)
    {
        string folder = Environment.GetEnvironmentVariable(FolderVariable)!;
        Shot shot = s_shots[name];
        string profile = ProgramRun.TempFolder("gallery", _made);
        File.WriteAllText(Path.Combine(profile, "settings.json"), "{\"savedFirstRun\": 1, \"primeiraVezLoja\": 1, " + shot.Settings + "}");
        if (shot.Board) File.WriteAllText(Path.Combine(profile, "leaderboard.json"), BoardJson());
        if (shot.Theatre is not null)
        {
            TheatreShot(shot, folder);
            return;
        }
        if (shot.Runs)
        {
            byte[] run = Recorded(shot.Settings);
            string runs = ReplayFiles.FolderOf(profile);
            Directory.CreateDirectory(runs);
            var at = new DateTime(2027, 1, 3, 9, 0, 0, DateTimeKind.Utc);
            for (int i = 0; i < 4; i++)
            {
                string saved = ReplayFiles.NewPath(runs, "Fase1", at.AddMinutes(i * 7));
                File.WriteAllBytes(saved, run);
                if (i == 1) ReplayFiles.MarkKept(saved, true);
            }
            File.WriteAllBytes(ReplayFiles.NewPath(runs, "Fase2", at.AddMinutes(40)), [1, 2, 3]);
        }
        ViewLayout view = ViewLayout.For(shot.Width, shot.Height);
        using var rt = new Runtime(new RuntimeOptions
        {
            Scenes = GameScenes.Create(),
            ProfileFolder = profile,
            Seed = 1,
            ScreenWidth = view.Width,
            ScreenHeight = view.Height,
        });
        rt.LoadSceneNow(0);
        rt.LoadSceneNow(rt.IndexOfScene(shot.Scene));
        if (shot.Runs) _ = new ReplaysScreen(rt, null);
        var devices = new ScriptedDevices { Mouse = new System.Numerics.Vector2(1, 1) };
        string path = Path.Combine(folder, name + ".png");
        var options = new GameOptions { WindowWidth = shot.Width, WindowHeight = shot.Height, Frames = shot.Frame, Mute = true, Screenshot = path };
        void Script(int f)
        {
            foreach ((int at, Raylib_cs.KeyboardKey key) in shot.Keys)
            {
                if (f == at) devices.Keys.Add(key);
                if (f == at + 2) devices.Keys.Remove(key);
            }
            shot.Script?.Invoke(rt, f);
        }
        int code = WindowHost.Run(rt, options, new RunStats(), devices, Script);
        Assert.Equal(0, code);
        Assert.Equal(0, rt.Log.Exceptions);
        Assert.True(File.Exists(path));
    }
}

/// <summary>Skipped, with the reason, unless WINGFIRE_GALLERY names a folder and a display answers.</summary>
public sealed class SkippableGalleryAttribute : TheoryAttribute
{
    public SkippableGalleryAttribute()
    {
        // The variable is looked at first, so its message wins when a display is missing too.
        // Otherwise the probe's reason is used, and a null one lets the test run.
        string? folder = Environment.GetEnvironmentVariable("WINGFIRE_GALLERY");
        if (string.IsNullOrEmpty(folder)) Skip = "set WINGFIRE_GALLERY to a folder to take the screen pictures";
        else Skip = DisplayProbe.NoDisplayReason;
    }
}
