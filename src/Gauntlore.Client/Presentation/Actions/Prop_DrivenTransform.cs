/*
 * Blends an object's local position, rotation and scale from a begin pose to an end pose by Value,
 * on every Update. SetBegin and SetEnd capture the object's present local pose as the two ends,
 * and DataChanged applies the blend at once before it tells the listeners.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>Moves a piece of a prop between two poses, as far as the prop's own animation says.</summary>
public sealed class Prop_DrivenTransform : Component
{
    public Vector3 BeginPosition;
    public Quaternion BeginRotation = Quaternion.Identity;
    public Vector3 BeginScale;
    public Vector3 EndPosition;
    public Quaternion EndRotation = Quaternion.Identity;
    public Vector3 EndScale;
    public float Value;

    public event Action? OnDataChanged;

    /// <summary>
    /// A Value set before Start is lost here, so the piece sets out from its begin pose.
    /// </summary>
    protected override void Start() => Value = 0;

    protected override void Update() => UpdateTransform();

    public void SetBegin() =>
        (BeginPosition, BeginRotation, BeginScale) = (Object.LocalPosition, Object.LocalRotation, Object.LocalScale);

    public void SetEnd() =>
        (EndPosition, EndRotation, EndScale) = (Object.LocalPosition, Object.LocalRotation, Object.LocalScale);

    public void UpdateTransform()
    {
        Object.LocalScale = Maths.Lerp(BeginScale, EndScale, Value);
        Object.LocalPosition = Maths.Lerp(BeginPosition, EndPosition, Value);
        Object.LocalRotation = Maths.Slerp(BeginRotation, EndRotation, Value);
    }

    public void DataChanged()
    {
        UpdateTransform();
        OnDataChanged?.Invoke();
    }
}
