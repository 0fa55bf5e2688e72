using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>One tree, bush, rock or log: where it stands, its turn about the vertical, its size, and how far the nearest tread is.</summary>
public readonly record struct Plant(PlantKind Kind, Vector3 Position, float Yaw, float Scale, float TrailDistance, short NearestTrail)
{
    public Matrix4x4 World =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateRotationY(Yaw * (MathF.PI / 180f)) * Matrix4x4.CreateTranslation(Position);
}
