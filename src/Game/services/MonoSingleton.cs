using QuizMob.Engine.Core;

namespace QuizMob.Game.Services;

/// <summary>
/// A component placed once in the scene and reached through a static <see cref="Instance"/>,
/// which searches the loaded scenes when it has none (or the one it had was destroyed by a scene
/// reload). It never creates the component.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    public static T? Instance
    {
        get
        {
            var world = World.Require();
            var slot = world.Singletons.Get(static _ => new Slot());
            if (slot.Instance == null || slot.Instance.IsDestroyed)
            {
                slot.Instance = world.FindComponent<T>();
            }

            return slot.Instance;
        }
    }

    private sealed class Slot
    {
        public T? Instance;
    }
}
