/*
 * Holds the tracks and timed events that an Animator plays, filled through chained Add calls. Add
 * tracks before a player binds the clip, because ClipBinding sizes its arrays from the track
 * counts at that moment.
 */
namespace QuizMob.Engine.Animation;

/// <summary>A named piece of animation: transform and property tracks, events, a length and whether it loops.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        // A zero or negative length becomes 0.0001, since players divide by it.
        Length = Math.Max(1e-4f, length);
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public List<TransformTrack> TransformTracks { get; } = new();

    public List<PropertyTrack> PropertyTracks { get; } = new();

    public List<AnimationEvent> Events { get; } = new();

    public AnimationClip Add(TransformTrack track)
    {
        TransformTracks.Add(track);
        return this;
    }

    public AnimationClip Add(PropertyTrack track)
    {
        PropertyTracks.Add(track);
        return this;
    }

    public AnimationClip Add(AnimationEvent animationEvent)
    {
        Events.Add(animationEvent);
        // Keeps events firing in time order within a loop; the order of equal times is not
        // guaranteed.
        Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
