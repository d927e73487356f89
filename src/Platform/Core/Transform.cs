namespace ClawBlocks.Platform;

/// <summary>Which frame a move or a turn is expressed in.</summary>
public enum Space
{
    World,
    Self,
}

/// <summary>
/// Position, rotation and scale of an object relative to its parent. World units, y up; rotations
/// are quaternions (see <see cref="Rotation"/> for Euler helpers).
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = new();
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;
    Transform? parentTransform;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform != null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    /// <summary>Makes room for <paramref name="count"/> children ahead, so adding them later allocates nothing.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    public Vector3 localPosition
    {
        get => localPos;
        set => localPos = value;
    }

    public Quaternion localRotation
    {
        get => localRot;
        set => localRot = Quaternion.Normalize(value);
    }

    public Vector3 localScale
    {
        get => localScl;
        set => localScl = value;
    }

    /// <summary>Local Euler angles in degrees.</summary>
    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRot);
        set => localRot = Rotation.Euler(value);
    }

    public Vector3 position
    {
        get => parentTransform == null ? localPos : Vector3.Transform(localPos, parentTransform.localToWorldMatrix);
        set
        {
            if (parentTransform == null) { localPos = value; return; }
            if (Matrix4x4.Invert(parentTransform.localToWorldMatrix, out var inv)) localPos = Vector3.Transform(value, inv);
            // A parent scaled to zero has no inverse: keep the offset unscaled rather than storing NaN.
            else localPos = Vector3.Transform(value - parentTransform.position, Quaternion.Inverse(parentTransform.rotation));
        }
    }

    public Quaternion rotation
    {
        get => parentTransform == null ? localRot : Quaternion.Normalize(parentTransform.rotation * localRot);
        set => localRot = parentTransform == null
            ? Quaternion.Normalize(value)
            : Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * value);
    }

    /// <summary>World Euler angles in degrees.</summary>
    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>The product of the scales up the parent chain (ignores skew).</summary>
    public Vector3 lossyScale => parentTransform == null ? localScl : localScl * parentTransform.lossyScale;

    /// <summary>The object's own right (+x), up (+y) and forward (+z) axes in the world.</summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>
    /// The xy part of <see cref="localToWorldMatrix"/> (what drawing needs), worked out directly for
    /// an object without a parent.
    /// </summary>
    internal Matrix3x2 localToWorldFlat
    {
        get
        {
            if (parentTransform != null)
            {
                var w = localToWorldMatrix;
                return new Matrix3x2(w.M11, w.M12, w.M21, w.M22, w.M41, w.M42);
            }
            // The first two rows of the rotation matrix of the quaternion, each scaled by its axis' scale.
            float x = localRot.X, y = localRot.Y, z = localRot.Z, q = localRot.W;
            return new Matrix3x2(
                localScl.X * (1f - 2f * (y * y + z * z)), localScl.X * 2f * (x * y + q * z),
                localScl.Y * 2f * (x * y - q * z), localScl.Y * (1f - 2f * (x * x + z * z)),
                localPos.X, localPos.Y);
        }
    }

    /// <summary>Local to world: scale, then rotate, then translate, then the parent's matrix.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var m = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
            return parentTransform == null ? m : m * parentTransform.localToWorldMatrix;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            return Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        for (var p = newParent; p != null; p = p.parentTransform)
            if (p == this) throw new InvalidOperationException("a transform cannot become its own descendant");

        Vector3 worldPos = position;
        Quaternion worldRot = rotation;
        Vector3 worldScale = lossyScale;

        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScl = new Vector3(div(worldScale.X, ps.X), div(worldScale.Y, ps.Y), div(worldScale.Z, ps.Z));
        }
        gameObject.engine.OnParentChanged(gameObject);
    }

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        position = pos;
        rotation = rot;
    }

    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.World) position += delta;
        else position += Vector3.Transform(delta, rotation);
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Turns by Euler angles (degrees), about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Rotation.Euler(eulers);
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    /// <summary>Turns about a world axis through a world point by <paramref name="degrees"/>, moving the position too.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Rotation.AngleAxis(degrees, axis);
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>The child with this name, or a path "a/b" of child names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>The index of this transform among its parent's children.</summary>
    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (parentTransform == null) return;
        parentTransform.children.Remove(this);
        parentTransform.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parentTransform == null) return;
        parentTransform.children.Remove(this);
        parentTransform.children.Insert(0, this);
    }

    public void DetachChildren()
    {
        foreach (var c in children.ToArray()) c.SetParent(null);
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPos = other.localPos;
        localRot = other.localRot;
        localScl = other.localScl;
    }

    internal void RemoveFromParentSilently()
    {
        parentTransform?.children.Remove(this);
        parentTransform = null;
    }

    static float div(float a, float b) => b == 0f ? a : a / b;
}
