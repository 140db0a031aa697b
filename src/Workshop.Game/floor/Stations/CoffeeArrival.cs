/*
 * Sends a cup along an arc to a station's spot, with the carrier's sounds at its start and end.
 */
using System.Numerics;
using Workshop.Platform;
using Workshop.Platform.Tweens;

namespace Workshop.Game.Floor;

/// <summary>A carried coffee cup flying to its spot at a station.</summary>
internal static class CoffeeArrival
{
    public static void Fly(PickDrop carrier, Transform cup, Transform spot)
    {
        // Reparenting comes first so that both local positions below are measured in the same
        // parent space.
        cup.SetParent(spot.Parent, worldPositionStays: true);
        var to = spot.LocalPosition;
        var mid = (cup.LocalPosition + to) * 0.5f + Vector3.UnitY;
        Motion.LocalPath(cup, [mid, to], 1f, PathType.CatmullRom,
            onStart: carrier.PlayFlyingSound, onComplete: carrier.PlayPickSound);
    }
}
