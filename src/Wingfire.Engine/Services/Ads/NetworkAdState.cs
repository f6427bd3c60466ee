/*
 * Steps of a NetworkAd's life: it starts Idle, and Destroyed is final.
 */
namespace Wingfire.Engine;

internal enum NetworkAdState
{
    Idle,
    Loading,
    Loaded,
    Showing,
    Destroyed,
}
