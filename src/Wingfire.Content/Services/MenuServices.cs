using Wingfire.Game.Services;

namespace Wingfire.Content.Services;

/// <summary>The services objects of a menu, for its buttons to bind to (see <see cref="ServicesObjects"/>).</summary>
public sealed record MenuServices(Monetizacao Ads, PlayGamesController SignIn, UIController Leaderboard);
