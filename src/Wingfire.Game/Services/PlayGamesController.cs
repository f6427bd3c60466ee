using System;
using Wingfire.Engine;

namespace Wingfire.Game.Services;

/// <summary>
/// Signs the player in to the game-services account when its scene starts, and holds the two
/// leaderboard calls, which need no instance and work whether or not the sign-in succeeded (a
/// failure is only logged; nothing is retried). A failed sign-in is also told to the player in red
/// in <see cref="mainText"/>.
///
/// Every copy signs in, so loading its scene again signs in again. The first copy survives scene
/// loads; a later one goes with its scene, so returning to a menu does not pile controllers up.
/// </summary>
public sealed class PlayGamesController : Behaviour
{
    /// <summary>The first controller of the run, the one kept across scene loads.</summary>
    public static PlayGamesController? Instance;

    public const string SignInFailed = "Nao conseguiu logar no Google Play Services";

    private static readonly Action<bool> s_postResult = OnScorePosted;

    public Text? mainText;

    protected override void Start()
    {
        IGameServicesClient cliente = PlatformServices.Current.GameServices;
        cliente.Configure(new GameServicesConfiguration());
        cliente.Activate();
        cliente.Authenticate(OnSignIn);
        PersistentSingleton.Keep(ref Instance, this);
    }

    private void OnSignIn(bool success)
    {
        if (success)
        {
            Debug.Log("Logged in to Google Play Games Service");
            return;
        }
        Debug.LogError("Unable to sign in to Google Play Services");
        if (mainText == null) return;
        mainText.Value = SignInFailed;
        mainText.Color = Color.Red;
    }

    public static void PostToLeadeboard(long newScore) =>
        PlatformServices.Current.GameServices.ReportScore(newScore, PlatformServices.Current.Accounts.LeaderboardId, s_postResult);

    public static void ShowLeaderboarUI() => PlatformServices.Current.GameServices.ShowLeaderboardUI(PlatformServices.Current.Accounts.LeaderboardId);

    private static void OnScorePosted(bool success)
    {
        if (success) Debug.Log("Posted new score to leaderboard");
        else Debug.LogError("Unabel to post new score to leaderboard");
    }
}
