namespace Fireline.Platform.Physics;

/// <summary>
/// Implemented by a behaviour on a character controller's object to hear about every collider the controller runs into
/// while moving; called after the move, once per collider touched.
/// </summary>
public interface IControllerColliderHitHandler
{
    void OnControllerColliderHit(ControllerColliderHit hit);
}
