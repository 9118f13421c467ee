using System.Numerics;

namespace Ostrivel.Engine;

/// <summary>
/// A scene object: a name, an active flag, a place in the hierarchy, a local placement and the behaviours
/// attached to it. The world is left-handed: x right, y up, z away from the viewer.
/// </summary>
public partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix = Matrix4x4.Identity;
    private bool _worldDirty = true;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    /// <summary>The scene this node lives in; null while it is a detached tree (for example inside a template factory).</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Vector3 LocalPosition
    {
        get => ResolveLocalPosition();
        set
        {
            ApplyLocalPosition(value);
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>The rotation about the z axis in degrees, the one rotation a canvas element uses.</summary>
    public float LocalAngleZ
    {
        get => MathF.Atan2(2f * (_localRotation.W * _localRotation.Z + _localRotation.X * _localRotation.Y),
            1f - 2f * (_localRotation.Y * _localRotation.Y + _localRotation.Z * _localRotation.Z)) * (180f / MathF.PI);
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * (MathF.PI / 180f));
    }

    /// <summary>The world position; setting it keeps the node under its parent.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>The world rotation; setting it keeps the node under its parent.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>Local to parent: scale, then rotation, then translation (row vectors, as System.Numerics composes).</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(ResolveLocalPosition());

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _worldDirty = false;
            }
            return _worldMatrix;
        }
    }

    /// <summary>A direction of this node's local frame in world space (forward is +z).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Normalize(Vector3.TransformNormal(local, WorldMatrix));

    public Vector3 Forward => TransformDirection(Vector3.UnitZ);
    public Vector3 Up => TransformDirection(Vector3.UnitY);

    protected virtual Vector3 ResolveLocalPosition() => _localPosition;

    protected virtual void ApplyLocalPosition(Vector3 value) => _localPosition = value;

    /// <summary>Marks this node and its subtree for a new world matrix.</summary>
    protected void MarkWorldDirty()
    {
        // A dirty node's subtree is dirty already: nothing below it can have been computed since.
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        foreach (var child in _children)
        {
            child.MarkWorldDirty();
        }
    }

    public override string ToString() => $"Node '{Name}'";
}
