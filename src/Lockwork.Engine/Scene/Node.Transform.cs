using System.Numerics;

namespace Lockwork.Engine;

public sealed partial class Node
{
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            InvalidateWorld();
        }
    }

    /// <summary>Local Euler angles in degrees, kept as set (720 stays 720).</summary>
    public Vector3 LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            InvalidateWorld();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidateWorld();
        }
    }

    /// <summary>Local to world (row vectors: <c>Vector3.Transform(local, WorldMatrix)</c>).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = LocalMatrix;
                worldMatrix = Parent is null || Parent.IsWorldRoot ? local : local * Parent.WorldMatrix;
                worldDirty = false;
            }

            return worldMatrix;
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(localRotation)) *
        Matrix4x4.CreateTranslation(localPosition);

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = HasTransformParent && Matrix4x4.Invert(Parent!.WorldMatrix, out var inverse)
            ? Vector3.Transform(value, inverse)
            : value;
    }

    /// <summary>World rotation as a quaternion.</summary>
    public Quaternion WorldRotation
    {
        get
        {
            var local = Rotations.FromEuler(localRotation);
            return HasTransformParent ? Quaternion.Concatenate(local, Parent!.WorldRotation) : local;
        }
    }

    /// <summary>
    /// World Euler angles in degrees. While every ancestor turns only about z the angles add up
    /// exactly (so 720 stays 720); otherwise they come from the world quaternion.
    /// </summary>
    public Vector3 EulerAngles
    {
        get
        {
            if (!HasTransformParent)
            {
                return localRotation;
            }

            var parent = Parent!;
            if (parent.TurnsOnlyAboutZ && localRotation.X == 0 && localRotation.Y == 0)
            {
                return localRotation with { Z = localRotation.Z + parent.EulerAngles.Z };
            }

            return Rotations.ToEuler(WorldRotation);
        }

        set
        {
            if (!HasTransformParent)
            {
                LocalRotation = value;
                return;
            }

            var parent = Parent!;
            if (parent.TurnsOnlyAboutZ && value.X == 0 && value.Y == 0)
            {
                LocalRotation = value with { Z = value.Z - parent.EulerAngles.Z };
                return;
            }

            var local = Quaternion.Concatenate(Rotations.FromEuler(value), Quaternion.Inverse(parent.WorldRotation));
            LocalRotation = Rotations.ToEuler(local);
        }
    }

    /// <summary>The world scale, read from the world matrix (exact while no ancestor skews).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (!HasTransformParent)
            {
                return localScale;
            }

            var parentScale = Parent!.LossyScale;
            return localScale * parentScale;
        }
    }

    private void SetLossyScale(Vector3 scale)
    {
        if (!HasTransformParent)
        {
            LocalScale = scale;
            return;
        }

        var parentScale = Parent!.LossyScale;
        LocalScale = new Vector3(
            parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
            parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
            parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
    }

    /// <summary>Turns a point from this node's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Turns a world point into this node's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : world;

    /// <summary>The node's right (+x) direction in world space.</summary>
    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, WorldMatrix));

    /// <summary>The node's up (+y) direction in world space.</summary>
    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, WorldMatrix));

    private bool HasTransformParent => Parent is not null && !Parent.IsWorldRoot;

    private bool TurnsOnlyAboutZ
    {
        get
        {
            for (var node = this; node is not null && !node.IsWorldRoot; node = node.Parent)
            {
                if (node.localRotation.X != 0 || node.localRotation.Y != 0)
                {
                    return false;
                }
            }

            return true;
        }
    }

    private void InvalidateWorld()
    {
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        foreach (var child in children)
        {
            child.InvalidateWorld();
        }
    }
}
