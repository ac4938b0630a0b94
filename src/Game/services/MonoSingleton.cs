using QuizMob.Engine.Core;

namespace QuizMob.Game.Services;

/// <summary>
/// A component placed once in the scene and reached through a static <see cref="Instance"/>,
/// which searches the loaded scenes when it has none (or the one it had was destroyed by a scene
/// reload) and answers none when there is none. It never creates the component. After a miss it
/// searches again only once the world has gained a component or an active object, so asking
/// for a missing singleton every frame costs nothing.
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
            if (slot.Instance is { IsDestroyed: false })
            {
                return slot.Instance;
            }

            if (slot.Instance == null && slot.Missed && slot.MissedAt == world.FindableVersion)
            {
                return null;
            }

            slot.Instance = world.FindComponent<T>();
            slot.Missed = slot.Instance == null;
            slot.MissedAt = world.FindableVersion;
            return slot.Instance;
        }
    }

    private sealed class Slot
    {
        public T? Instance;
        public bool Missed;
        public int MissedAt;
    }
}
