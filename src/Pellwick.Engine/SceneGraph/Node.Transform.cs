namespace Pellwick.Engine.SceneGraph;

// Position, angle and scale are kept apart: a negative scale mirrors what is drawn but leaves the world angle alone, so a missile
// aimed under a mirrored shooter keeps its aim when it is set free. y is up, angles are degrees counter-clockwise, and z only orders.
public partial class Node
{
    private Vector3 mLocalPosition;
    private Vector2 mLocalScale = Vector2.One;
    private float mLocalAngle;
    private bool mIsHalfTurned;
    private Matrix3x2 mLocalToWorld;
    private float mWorldZ;
    private bool mIsWorldStale = true;

    public virtual Vector3 LocalPosition
    {
        get => mLocalPosition;
        set => Change(ref mLocalPosition, value);
    }

    public Vector2 LocalScale
    {
        get => mLocalScale;
        set => Change(ref mLocalScale, value);
    }

    public float LocalAngle
    {
        get => mLocalAngle;
        set => Change(ref mLocalAngle, value);
    }

    /// <summary>Turned about its own y axis, which mirrors it and the angles of its children.</summary>
    public bool IsHalfTurned
    {
        get => mIsHalfTurned;
        set => Change(ref mIsHalfTurned, value);
    }

    public Vector3 Position
    {
        get => new(LocalToWorld.Translation, mWorldZ);
        set => LocalPosition = Parent is null ? value : new Vector3(Parent.ToLocal(value.XY), value.Z - Parent.Position.Z);
    }

    /// <summary>The world position without z. Setting it keeps z.</summary>
    public Vector2 Position2D
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = new Vector3(Parent?.ToLocal(value) ?? value, LocalPosition.Z);
    }

    public float Angle
    {
        get => Parent is null ? mLocalAngle : Parent.Angle + Parent.Handedness * mLocalAngle;
        set => LocalAngle = Parent is null ? value : (value - Parent.Angle) * Parent.Handedness;
    }

    public Vector2 WorldScale => Parent is null ? mLocalScale : Parent.WorldScale * mLocalScale;
    public Vector2 Right => Maths.Direction(Angle) * Handedness;
    public Vector2 Up => Maths.Direction(Angle + 90);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (mIsWorldStale)
            {
                RefreshWorld();
            }

            return mLocalToWorld;
        }
    }

    private float Handedness => (mIsHalfTurned ? -1 : 1) * (Parent?.Handedness ?? 1);

    private (Vector3 Position, float Angle, Vector2 Scale, float Handedness) WorldPlace
    {
        get => (Position, Angle, WorldScale, Handedness);
        set
        {
            var outer = Parent?.WorldScale ?? Vector2.One;
            LocalScale = new Vector2(outer.X == 0 ? mLocalScale.X : value.Scale.X / outer.X, outer.Y == 0 ? mLocalScale.Y : value.Scale.Y / outer.Y);
            IsHalfTurned = value.Handedness != (Parent?.Handedness ?? 1);
            Angle = value.Angle;
            Position = value.Position;
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>Under a scale of 0 every point maps to the origin.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) => Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : default;

    /// <summary>For a subclass whose <see cref="LocalPosition"/> follows from other values, when one of those has changed.</summary>
    protected void InvalidateTransform()
    {
        // A stale node has only stale descendants, so the walk can end at it.
        if (mIsWorldStale)
        {
            return;
        }

        mIsWorldStale = true;
        foreach (var child in mChildren)
        {
            child.InvalidateTransform();
        }
    }

    private void Change<T>(ref T member, T value) where T : IEquatable<T>
    {
        if (!member.Equals(value))
        {
            member = value;
            InvalidateTransform();
        }
    }

    private void RefreshWorld()
    {
        var position = LocalPosition;
        var scaleX = mIsHalfTurned ? -mLocalScale.X : mLocalScale.X;
        var axis = mLocalAngle == 0 ? Vector2.UnitX : Maths.Direction(mLocalAngle);
        var local = new Matrix3x2(axis.X * scaleX, axis.Y * scaleX, -axis.Y * mLocalScale.Y, axis.X * mLocalScale.Y, position.X, position.Y);
        mLocalToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        mWorldZ = position.Z + (Parent?.mWorldZ ?? 0);
        mIsWorldStale = false;
    }
}
