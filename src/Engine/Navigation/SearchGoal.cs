using System.Numerics;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>Where a path search is to end: the goal's node and point on the mesh, and what reaching it means.</summary>
internal readonly record struct SearchGoal(int End, Vector3 EndPoint, NavMeshPathStatus Status, int Island);
