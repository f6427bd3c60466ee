using Wingfire.Engine;
using Wingfire.Game.Localization;

namespace Wingfire.Game.Services;

/// <summary>
/// The settings' online section: the server address and player name fields, kept in the settings
/// when the player ends editing them, and the status line that tells where the sign-in stands in
/// the chosen language (a failure in red). Turning online on, or changing the address or the name
/// while it is on, signs in again (registering the name on first use); turning it off stops
/// listening for the server. The token is never shown: neither field holds it.
/// </summary>
public sealed class OnlineSignIn : Behaviour
{
    public const string StatusKeyPrefix = "onlineStatus";

    public InputField? serverField;
    public InputField? nameField;
    public Text? statusText;
    public Color okColour = new(0.55f, 0.95f, 0.6f, 1f);
    public Color waitColour = new(0.85f, 0.88f, 0.95f, 1f);

    private OnlineAccount? _shownAccount;
    private int _shownVersion = -1;
    private int _shownLanguage = -1;

    private static OnlineAccount Account => PlatformServices.Current.Online;

    protected override void Start()
    {
        SettingsStore store = Runtime.Current.Settings;
        if (serverField != null)
        {
            serverField.CharacterLimit = OnlineSettings.ServerMaxLength;
            serverField.SetTextWithoutNotify(OnlineSettings.Server(store));
            serverField.OnEndEdit.AddListener(ServerEdited);
        }
        if (nameField != null)
        {
            nameField.CharacterLimit = OnlineSettings.NameMaxLength;
            nameField.SetTextWithoutNotify(OnlineSettings.Name(store));
            nameField.OnEndEdit.AddListener(NameEdited);
        }
        if (Account.IsEnabled && Account.State != OnlineState.SignedIn) Account.SignIn();
    }

    /// <summary>Bound to the online switch's click, after the switch has stored its new state.</summary>
    public void Toggled()
    {
        if (Account.IsEnabled) Account.SignIn();
        else Account.TurnedOff();
    }

    public void ServerEdited(string text) => Edited(OnlineSettings.ServerKey, text.Trim(), OnlineSettings.Server(Runtime.Current.Settings));

    public void NameEdited(string text) => Edited(OnlineSettings.NameKey, text, OnlineSettings.Name(Runtime.Current.Settings));

    private static void Edited(string key, string value, string before)
    {
        if (value == before) return;
        OnlineSettings.Set(Runtime.Current.Settings, key, value);
        if (Account.IsEnabled) Account.SignIn();
    }

    protected override void Update()
    {
        LanguageTable table = LanguageTable.Current;
        table.Refresh();
        OnlineAccount account = Account;
        if (ReferenceEquals(account, _shownAccount) && account.Version == _shownVersion && table.Version == _shownLanguage) return;
        _shownAccount = account;
        _shownVersion = account.Version;
        _shownLanguage = table.Version;
        if (statusText == null) return;
        OnlineState state = account.State;
        string line = table.Get(StatusKeyPrefix + state);
        if (state == OnlineState.SignedIn) line = line.Replace("{0}", OnlineSettings.Name(Runtime.Current.Settings), System.StringComparison.Ordinal);
        statusText.Value = line;
        statusText.Color = state switch
        {
            OnlineState.SignedIn => okColour,
            OnlineState.Off or OnlineState.Working => waitColour,
            _ => Color.Red,
        };
    }
}
