using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>Where the world-pointing hands point: the dial, the first drawer (front, then its slots),
/// the tutorial's box (front, then its slots).</summary>
public sealed record HandTargets(Transform Lock, Transform FirstFront, Transform FirstSlots, Transform BoxFront, Transform BoxSlots);
