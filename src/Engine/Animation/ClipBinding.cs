/*
 * Looks up a clip's track paths once under a root, so an Animator can apply the clip each frame
 * without searching the tree. Resolve fills arrays that run parallel to the clip's track lists:
 * index i in Transforms and StartPose belongs to transform track i, and index i in Targets to
 * property track i. Animator keeps one binding per clip and replaces it on a rebind when
 * StillBoundUnder fails.
 */
using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Animation;

/// <summary>A clip's tracks resolved to the transforms and objects of one animated tree.</summary>
internal sealed class ClipBinding
{
    private ClipBinding(AnimationClip clip, Transform?[] transforms, SceneObject?[] targets)
    {
        Clip = clip;
        Transforms = transforms;
        Targets = targets;
        StartPose = new Vector3[transforms.Length];
    }

    public AnimationClip Clip { get; }

    public Transform?[] Transforms { get; }

    public SceneObject?[] Targets { get; }

    /// <summary>Each transform track's value when a blend into this clip began.</summary>
    public Vector3[] StartPose { get; }

    public static ClipBinding Resolve(AnimationClip clip, Transform root)
    {
        var transforms = new Transform?[clip.TransformTracks.Count];
        for (int i = 0; i < transforms.Length; i++)
        {
            // A path that finds nothing leaves null here, and the track is skipped when the clip
            // is applied.
            transforms[i] = Find(root, clip.TransformTracks[i].Path);
        }

        var targets = new SceneObject?[clip.PropertyTracks.Count];
        for (int i = 0; i < targets.Length; i++)
        {
            targets[i] = Find(root, clip.PropertyTracks[i].Path)?.SceneObject;
        }

        return new ClipBinding(clip, transforms, targets);
    }

    /// <summary>Every track found its object, and each is still alive in the tree under <paramref name="root"/>.</summary>
    public bool StillBoundUnder(Transform root)
    {
        foreach (var transform in Transforms)
        {
            // A track that never found its object also fails the check, so its clip is looked up
            // again on each rebind and can pick up an object added since.
            if (transform == null || transform.SceneObject.IsDestroyed || !transform.IsChildOf(root))
            {
                return false;
            }
        }

        foreach (var target in Targets)
        {
            if (target == null || target.IsDestroyed || !target.Transform.IsChildOf(root))
            {
                return false;
            }
        }

        return true;
    }

    public static Vector3 Read(Transform transform, TransformChannel channel) => channel switch
    {
        TransformChannel.Position => transform.LocalPosition,
        TransformChannel.EulerAngles => transform.LocalEulerAngles,
        _ => transform.LocalScale,
    };

    public static void Write(Transform transform, TransformChannel channel, Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position:
                transform.LocalPosition = value;
                break;
            case TransformChannel.EulerAngles:
                transform.LocalEulerAngles = value;
                break;
            default:
                transform.LocalScale = value;
                break;
        }
    }

    /// <summary>
    /// Call this as a blend begins, before the clip writes anything. It reads the tree as it
    /// stands, so a blend that interrupts another one starts from the half-blended pose. Entries
    /// without a transform keep their old value, which goes unused.
    /// </summary>
    public void CaptureStartPose()
    {
        for (int i = 0; i < Transforms.Length; i++)
        {
            var transform = Transforms[i];
            if (transform != null)
            {
                StartPose[i] = Read(transform, Clip.TransformTracks[i].Channel);
            }
        }
    }

    /// <summary>
    /// An empty path means the animated object itself, so it is answered without a search.
    /// </summary>
    private static Transform? Find(Transform root, string path) => path.Length == 0 ? root : root.Find(path);
}
