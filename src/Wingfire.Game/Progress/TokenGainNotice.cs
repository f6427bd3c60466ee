using Wingfire.Engine;
using Wingfire.Game.Hud;
using Wingfire.Game.Localization;

namespace Wingfire.Game.Progress;

/// <summary>
/// Says so when the wallet's tokens go up while its screen shows (a rewarded ad paid, a consolation
/// token came): "+5 tokens" in <see cref="label"/>, in the chosen language, for <see cref="seconds"/>,
/// fading out at the end. Counted in real time, so it shows over a frozen game over too. Tokens spent
/// or the count the screen opened with say nothing.
/// </summary>
public sealed class TokenGainNotice : Notice
{
    /// <summary>The words for one token and for more, with the English ones for a language that lacks them.</summary>
    public const string OneKey = "tokenGained";
    public const string ManyKey = "tokensGained";
    public const string OneEnglish = "+1 token";
    public const string ManyEnglish = "+{0} tokens";

    private bool _seen;
    private int _last;

    private protected override bool Watch()
    {
        FichasManager? wallet = FichasManager.Instance;
        if (wallet == null) return false;
        int now = wallet.fichas;
        if (!_seen)
        {
            _seen = true;
            _last = now;
        }
        if (now > _last)
        {
            int gain = now - _last;
            LanguageTable table = LanguageTable.Current;
            Tell(gain == 1 ? LocalizedFormat.Write(table, OneKey, OneEnglish) : LocalizedFormat.Write(table, ManyKey, ManyEnglish, gain));
        }
        _last = now;
        return true;
    }
}
