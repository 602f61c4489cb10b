using System.Numerics;

namespace Chillorama.Game.Tests;

/// <summary>
/// One container of a test level: its kind, its id for the product table, the number of hit boxes per
/// layer (layer 0 at the bottom) and where its root stands.
/// </summary>
public sealed record ContainerPlan(string Name, ContainerKind Kind, string Id, int[] Layers, Vector3 Position);
