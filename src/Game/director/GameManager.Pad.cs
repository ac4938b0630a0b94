using QuizMob.Engine.Input;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;

namespace QuizMob.Game.Director;

/// <summary>
/// Gamepad play in a level: the directions choose a board (the others dim), A touches it
/// and, held, keeps sending runners as a held key does; X, Y and the shoulders use the props. While the
/// HUD takes input the directions belong to the boards, so the menu focus stands aside.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The boards not chosen step back into the shade, so the chosen one stands out at its own colour.</summary>
    private static readonly Color OtherBoardTint = new(0.55f, 0.55f, 0.62f);

    private int padBoard = -1;
    private int padHeldBoard = -1;

    /// <summary>The board the gamepad has chosen, or −1.</summary>
    public int PadBoard => padBoard;

    private void TickPad()
    {
        var input = World.Input;
        bool hud = HudTakesInput();
        if (UiRegistry.For(World).FocusNavigator is { } navigator)
        {
            navigator.Suspended = hud;
        }

        // The finger takes over, or the level is over: the boards all show at their own colours again.
        if (padBoard >= 0 && (input.PointerPressedThisFrame || Screens.UIManager.Instance?.gameRoot is not { SceneObject.ActiveInHierarchy: true }))
        {
            ChoosePadBoard(-1);
        }

        if (!input.AnyButtonChangedThisFrame)
        {
            return;
        }

        if (padHeldBoard >= 0 && input.ButtonReleasedThisFrame(GameKeys.Confirm))
        {
            touchUpBoard(padHeldBoard);
            padHeldBoard = -1;
        }

        if (!hud)
        {
            return;
        }

        if (input.ButtonPressedThisFrame(GamepadButton.DPadUp) || input.ButtonPressedThisFrame(GamepadButton.DPadLeft))
        {
            MovePadBoard(-1);
        }
        else if (input.ButtonPressedThisFrame(GamepadButton.DPadDown) || input.ButtonPressedThisFrame(GamepadButton.DPadRight))
        {
            MovePadBoard(1);
        }

        if (input.ButtonPressedThisFrame(GameKeys.Confirm) && BoardTakesTouch(padBoard))
        {
            touchDownBoard(padBoard);
            padHeldBoard = padBoard;
            if (!input.ButtonHeld(GameKeys.Confirm))
            {
                touchUpBoard(padBoard);
                padHeldBoard = -1;
            }
        }

        UseProps(input.ButtonPressedThisFrame(GameKeys.Skip), input.ButtonPressedThisFrame(GameKeys.Rally), input.ButtonPressedThisFrame(GameKeys.Hint), input.ButtonPressedThisFrame(GameKeys.Picture));
    }

    /// <summary>The next board that takes a touch, that way round; the first move from none picks the first such board.</summary>
    private void MovePadBoard(int step)
    {
        int count = isTouchBoards.Length;
        if (count == 0)
        {
            return;
        }

        int from = BoardTakesTouch(padBoard) ? padBoard : (step > 0 ? -1 : count);
        for (int i = from + step; i >= 0 && i < count; i += step)
        {
            if (BoardTakesTouch(i))
            {
                ChoosePadBoard(i);
                return;
            }
        }

        if (!BoardTakesTouch(padBoard))
        {
            ChoosePadBoard(-1);
        }
    }

    private void ChoosePadBoard(int index)
    {
        padBoard = index;
        for (int i = 0; i < boardMaterials.Length; i++)
        {
            if (boardMaterials[i] is { } material)
            {
                material.Color = index < 0 || i == index ? Color.White : OtherBoardTint;
            }
        }
    }
}
