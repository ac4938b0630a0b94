/*
 * Turns a pointer gesture into camera movement along z, in the order PointerDown, Drag, PointerUp;
 * isTouchDown ties the three together, and nothing starts while isMoving is set. A drag may take
 * the camera from Low to TOP_DRAG, but it comes to rest between Low + 5 and TOP_REST. The last
 * drag step, kept in deltaPosition, decides how far the release flings.
 */
using System.Numerics;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Screens;

namespace QuizMob.Game.Select;

/// <summary>Scrolling the world with a finger: the drag moves the camera, the release springs back into the limits or flings on.</summary>
public sealed partial class CameraController
{
    public void PointerDown()
    {
        if (isMoving)
        {
            return;
        }

        // Stops a glide or fling still running, which would otherwise pull the camera against the
        // finger.
        selectCamera?.Transform.KillTweens();
        isTouchDown = true;
        touchPosition_y = PointerY;
        deltaPosition = 0f;
    }

    public void Drag()
    {
        if (isMoving || !isTouchDown)
        {
            return;
        }

        float y = PointerY;
        float d = y - touchPosition_y;
        deltaPosition = d;
        float z = CameraZ + (d / PIXELS_PER_UNIT);
        float low = Low;
        var select = UIManager.Instance?.selectRoot;
        if (z > TOP_DRAG)
        {
            z = TOP_DRAG;
        }
        else
        {
            // Within 5 units of the low end, a downward move shows the lock; an upward move hides
            // it once the camera is above that zone.
            if (z < low + 5f)
            {
                if (y < touchPosition_y)
                {
                    select?.ShowLock();
                }

                if (z < low)
                {
                    z = low;
                }
            }

            if (z > low + 5f && y > touchPosition_y)
            {
                select?.HideLock();
            }
        }

        CameraZ = z;
        touchPosition_y = y;
    }

    public void PointerUp()
    {
        if (isMoving || !isTouchDown)
        {
            return;
        }

        isTouchDown = false;
        float z = CameraZ;
        float low = Low;
        if (z > TOP_REST)
        {
            // The spring back takes 0.1 seconds per unit: 2 units too far take 0.2 seconds.
            Glide(TOP_REST, (z - TOP_REST) * 0.5f / 5f);
        }
        else if (z < low + 5f)
        {
            Glide(low + 5f, (low + 5f - z) * 0.5f / 5f);
        }
        else
        {
            float d = deltaPosition;
            // Steps under 10 pixels do not fling; longer ones give a sixth of their pixels in
            // units, at most 12. A step of 30 gives 5 units in about 0.21 seconds, one of -90
            // gives -12 in 0.5.
            float c = MathF.Abs(d) < 10f ? 0f : MathF.Sign(d) * MathF.Min(MathF.Abs(d / 6f), 12f);
            // Shortens the fling to end exactly on the resting limit, so no spring back is needed
            // afterwards.
            if (z + c > TOP_REST)
            {
                c = TOP_REST - z;
            }
            else if (z + c < low + 5f)
            {
                c = low + 5f - z;
            }

            deltaPosition = c;
            selectCamera?.Transform.TweenLocalMoveBy(new Vector3(0f, 0f, c), MathF.Abs(c) * 0.5f / 12f);
        }
    }

    /// <summary>Scrolls by a number of units at once, as a wheel notch or an arrow key does, within the resting limits.</summary>
    public void ScrollBy(float units)
    {
        if (isMoving)
        {
            return;
        }

        selectCamera?.Transform.KillTweens();
        // Math.Clamp throws when its minimum exceeds its maximum, so Low + 5 must not rise above
        // TOP_REST.
        CameraZ = Math.Clamp(CameraZ + units, Low + 5f, TOP_REST);
    }

    /// <summary>The pointer's height on the screen in pixels, from the bottom.</summary>
    private float PointerY => World.Screen.Height - World.Input.PointerPosition.Y;

    private void Glide(float z, float seconds) => selectCamera?.Transform.TweenLocalZ(z, seconds);
}
