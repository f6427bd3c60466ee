using System;
using System.Runtime.CompilerServices;

namespace Wingfire.Engine;

/// <summary>
/// Where game code finds the ad network, the video-ads service and the game services of a run:
/// <c>PlatformServices.Current.AdNetwork</c>. Each runtime has its own set, made on first use,
/// with the desktop implementations unless others were put in first (the program passes account
/// settings, tests put in scripted doubles). Once a frame, after the animation, the set advances
/// the ad overlay on real time and delivers the clients' callbacks, so they always arrive on the
/// game loop. While a full-screen ad or the leaderboard screen is up, <see cref="Screens"/> takes
/// the frame's pointer and keys, so the game under it is not pressed.
/// </summary>
public sealed class PlatformServices
{
    private static readonly ConditionalWeakTable<Runtime, PlatformServices> s_sets = new();

    private IAdNetworkClient? _adNetwork;
    private IVideoAdsService? _videoAds;
    private IGameServicesClient? _gameServices;
    private OnlineAccount? _online;
    private OnlineBoards? _onlineBoards;

    public static PlatformServices Current => For(Runtime.Current);

    public static PlatformServices For(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return s_sets.GetValue(runtime, static r => new PlatformServices(r));
    }

    private PlatformServices(Runtime runtime)
    {
        Runtime = runtime;
        Dispatcher = new ServiceDispatcher(ex => runtime.ReportException(ex, null));
        Screens = new ServiceScreens(runtime, AdOverlay, LeaderboardScreen);
        runtime.Input.Capture = Screens;
        LeaderboardScreen.Online = () => OnlineBoards;
        runtime.AddFrameHook(Tick);
    }

    public Runtime Runtime { get; }
    public ServiceDispatcher Dispatcher { get; }
    public AdOverlay AdOverlay { get; } = new();
    public LeaderboardScreen LeaderboardScreen { get; } = new();
    public ServiceScreens Screens { get; }

    /// <summary>The account ids the game's controllers start with (deployment configuration).</summary>
    public ServiceAccounts Accounts { get; set; } = new();

    /// <summary>What the desktop leaderboard notes beside each score: the ship of the run (set by the game's content).</summary>
    public Func<string>? ScoreTag { get; set; }

    /// <summary>Opens the saved and online runs to watch (the desktop window's replays screen); null where there is none, headless or in a test.</summary>
    public Action? ShowReplays { get; set; }

    /// <summary>The local player's name on the desktop; read when the desktop game services are first made.</summary>
    public string LocalPlayerName { get; set; } = DefaultPlayerName();

    /// <summary>The player's sign-in to the leaderboard server (off until the settings turn it on).</summary>
    public OnlineAccount Online
    {
        get => _online ??= new OnlineAccount(Runtime.Settings, Dispatcher, new LeaderboardServer(), Runtime.Log);
        set => _online = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The leaderboard screen's Online view: a level's board and the player's uploads, fetched in the background.</summary>
    public OnlineBoards OnlineBoards
    {
        get
        {
            OnlineAccount online = Online;
            // A new account (a test's, or the program's) brings its own uploads.
            if (_onlineBoards is null || !ReferenceEquals(_onlineBoards.Account, online)) _onlineBoards = new OnlineBoards(online, Runtime.Settings, Dispatcher);
            return _onlineBoards;
        }
    }

    public IAdNetworkClient AdNetwork
    {
        get => _adNetwork ??= new DesktopAdNetwork(Dispatcher, AdOverlay);
        set => _adNetwork = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IVideoAdsService VideoAds
    {
        get => _videoAds ??= new DesktopVideoAds(Dispatcher, AdOverlay, DefaultVideoSettings(ForcedAdFailure.None));
        set => _videoAds = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IGameServicesClient GameServices
    {
        get => _gameServices ??= NewDesktopGameServices(false);
        set => _gameServices = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Puts in the desktop stand-ins with a failure forced on the ads (the command line's
    /// <c>--ads-fail</c>) and, when <paramref name="offline"/>, game services that cannot sign in
    /// (<c>--offline-services</c>). Call it before the game first reaches the services.
    /// </summary>
    public void UseDesktop(ForcedAdFailure adFailure, bool offline)
    {
        AdNetwork = new DesktopAdNetwork(Dispatcher, AdOverlay, new DesktopAdSettings { Failure = adFailure });
        VideoAds = new DesktopVideoAds(Dispatcher, AdOverlay, DefaultVideoSettings(adFailure));
        GameServices = NewDesktopGameServices(offline);
    }

    private DesktopVideoAdsSettings DefaultVideoSettings(ForcedAdFailure failure) =>
        new() { AnnouncedPlacements = [Accounts.InterstitialPlacement, Accounts.RewardedPlacement], Failure = failure };

    private DesktopGameServices NewDesktopGameServices(bool offline) =>
        new(Dispatcher, new LocalLeaderboard(Runtime.ProfileFolder, Runtime.Log), LeaderboardScreen, LocalPlayerName, Runtime.Log)
        {
            Offline = offline,
            ScoreTag = () => ScoreTag?.Invoke() ?? "",
            Online = () => Online,
        };

    private void Tick(Runtime runtime)
    {
        float real = runtime.Clock.UnscaledDeltaTime;
        AdOverlay.Advance(real);
        LeaderboardScreen.Advance(real);
        Dispatcher.Pump(real);
    }

    private static string DefaultPlayerName()
    {
        string name = Environment.UserName;
        return string.IsNullOrWhiteSpace(name) ? "Player" : name;
    }
}
