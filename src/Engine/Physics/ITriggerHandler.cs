namespace QuizMob.Engine.Physics;

/// <summary>A component told when a trigger volume on its object first touches another collider, or its collider first enters one.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);
}
