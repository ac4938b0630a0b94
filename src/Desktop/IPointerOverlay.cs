using System.Numerics;

namespace QuizMob.Desktop;

/// <summary>Something drawn over the game that can take the pointer away from it.</summary>
public interface IPointerOverlay
{
    /// <summary>While true the game gets no pointer presses, moves or back key.</summary>
    bool BlocksInput { get; }

    /// <summary>The pointer went down at a point in normalised game-area coordinates; true when the overlay took it.</summary>
    bool HandlePointerDown(Vector2 point);

    /// <summary>The release of a press the overlay took; true when it did something with it.</summary>
    bool HandlePointerUp(Vector2 point);
}
