/*
 * Tells a network ad's states apart; an unset field reads Idle, value zero.
 */
namespace Wingfire.Engine.Services;

internal enum NetworkAdState
{
    Idle,
    Loading,
    Loaded,
    Showing,
    Destroyed,
}
