using QuizMob.Engine.Input;
using QuizMob.Game.Services;

namespace QuizMob.Game.Director;

/// <summary>
/// Keyboard play: 1 to 4 touch the boards (held, they repeat like a held finger), Space taps the
/// ground, S, R and H use the props and P shows or hides the picture. The keys reach the same
/// operations as the pointer, under the same locks, and only while the level's HUD is up.
/// </summary>
public sealed partial class GameManager
{
    private void TickKeys()
    {
        var input = World.Input;
        if (!input.AnyKeyChangedThisFrame)
        {
            return;
        }

        for (int i = 0; i < GameKeys.Boards.Length && i < isTouchBoards.Length; i++)
        {
            if (input.KeyReleasedThisFrame(GameKeys.Boards[i]))
            {
                touchUpBoard(i);
            }
        }

        if (!HudTakesInput())
        {
            return;
        }

        for (int i = 0; i < GameKeys.Boards.Length && i < isTouchBoards.Length; i++)
        {
            // A board takes a key only when a finger could touch it: shown, and taking touches.
            if (input.KeyPressedThisFrame(GameKeys.Boards[i]) && BoardTakesTouch(i))
            {
                touchDownBoard(i);
                if (!input.KeyHeld(GameKeys.Boards[i]))
                {
                    touchUpBoard(i);
                }
            }
        }

        if (input.KeyPressedThisFrame(KeyboardKey.Space))
        {
            TapGround();
        }

        UseProps(input.KeyPressedThisFrame(KeyboardKey.S), input.KeyPressedThisFrame(KeyboardKey.R), input.KeyPressedThisFrame(KeyboardKey.H), input.KeyPressedThisFrame(KeyboardKey.P));
    }

    /// <summary>The props asked for by a key or a pad's button: none in the tutorial, the picture only with a picture.</summary>
    private void UseProps(bool skip, bool rally, bool hint, bool picture)
    {
        if (isGuide01)
        {
            return;
        }

        if (skip)
        {
            Skip();
        }

        if (rally)
        {
            Rally();
        }

        if (hint)
        {
            Hint();
        }

        if (picture && isHavePicture)
        {
            TogglePicture();
        }
    }

    /// <summary>The picture button's two ways: grow the picture, or send it back.</summary>
    private void TogglePicture()
    {
        if (isCameraZoomIn)
        {
            HidePicture();
            return;
        }

        TouchButtonZoom();
        ShowPicture(false);
    }

    /// <summary>The HUD is up and no pop-up, pause menu or panel lies over it.</summary>
    private static bool HudTakesInput()
    {
        var screens = Screens.UIManager.Instance;
        return screens?.gameRoot is { SceneObject.ActiveInHierarchy: true }
            && screens.offerPopRoot is not { SceneObject.ActiveInHierarchy: true }
            && screens.pauseRoot is not { SceneObject.ActiveInHierarchy: true }
            && screens.settingsRoot is not { SceneObject.ActiveInHierarchy: true };
    }
}
