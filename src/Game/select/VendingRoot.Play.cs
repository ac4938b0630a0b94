using System.Globalization;
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Select;

/// <summary>The play's prizes and their presentations: the deal, the payment of each taken ball, the gold and look reveals.</summary>
public sealed partial class VendingRoot
{
    public const string CharacterSpritePrefix = "UI_Character";
    public const float GoldShowcaseScale = 0.6f;

    /// <summary>The look pictures are about the gems picture's size, so the showcase shows both at one scale.</summary>
    public const float CharacterShowcaseScale = 0.6f;

    public static string CharacterSprite(int look) => CharacterSpritePrefix + look.ToString("00", CultureInfo.InvariantCulture);

    private void ResetShowcase()
    {
        if (topPrizeBottom != null)
        {
            topPrizeBottom.Sprite = StoreSprite(BestDisplaySprite);
        }

        topPrizeLight?.SceneObject.SetActive(false);
        topPrizeCover?.SceneObject.SetActive(true);
    }

    /// <summary>Every ball back in with its lamp lit; nothing dropping or shown; the three taps ready.</summary>
    private void ResetMachine()
    {
        for (int i = 0; i < ballGroups.Length; i++)
        {
            if (i < lamps.Length)
            {
                lamps[i].Sprite = StoreSprite(LampOnSprite);
            }

            if (i < shadows.Length)
            {
                Rescale(shadows[i].Transform, 1f);
            }

            Rescale(ballGroups[i].Transform, 1f);
        }

        ballAni?.SceneObject.SetActive(false);
        if (selectImage != null)
        {
            selectImage.KillTweens();
            selectImage.SceneObject.SetActive(false);
        }

        Hide(goldGroup);
        Hide(characterGroup);
        if (characterImage != null)
        {
            characterImage.Transform.KillTweens();
        }

        moreVideoBtnSeq?.Kill();
        moreVideoBtnSeq = null;
        moreCoinsGroup?.SetActive(false);
        continueButton?.SceneObject.SetActive(false);
        tapGroup?.SetActive(true);
        foreach (var tap in coinImages)
        {
            Rescale(tap.Transform, 1f);
            tap.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// Which opened ball holds a look this play, and which look: the next still locked in the
    /// unlock order. With no look left to win, or in a gold-only play, a ninth gold prize instead.
    /// </summary>
    private void ChooseCharacter()
    {
        var data = GameData.Instance;
        draw_character_num = GameData.DRAW_CHARACTER_TIMES[data.GetDrawTimes() % GameData.DRAW_CHARACTER_TIMES.Length];
        if (data.unLockedCharacterList.Count > 0 && draw_character_num != -1)
        {
            var order = GameData.UNLOCKED_ORDER;
            int start = data.GetUnlockedIndex() % order.Length;
            for (int step = 0; step < order.Length; step++)
            {
                int look = order[(start + step) % order.Length];
                if (!data.isCharacterUnlocked(look))
                {
                    character_num = look;
                    data.AddUnlockedIndex();
                    return;
                }
            }
        }

        draw_character_num = -1;
        drawGoldList.Add(20);
    }

    private void ShowTopPrize()
    {
        bool goldOnly = draw_character_num == -1;
        if (topPrizeImage != null)
        {
            topPrizeImage.Sprite = StoreSprite(goldOnly ? GoldPrizeSprite : CharacterSprite(character_num));
            float scale = goldOnly ? GoldShowcaseScale : CharacterShowcaseScale;
            topPrizeImage.Transform.LocalScale = new Vector3(scale, scale, 1f);
            topPrizeImage.SetNativeSize();
        }

        topPrizeNum?.SceneObject.SetActive(goldOnly);
        if (characterImage != null)
        {
            characterImage.Sprite = StoreSprite(CharacterSprite(character_num));
            characterImage.SetNativeSize();
        }
    }

    /// <summary>Pays the ball just taken: the play's look if it is the look's turn, else a gold amount left in the deal.</summary>
    private void Settle()
    {
        var data = GameData.Instance;
        if (takenPrizeList.Count + 1 == draw_character_num)
        {
            data.UnlockAndWear(character_num);
            FlurryManager.Instance.Log(FlurryManager.ROLE, "role_" + character_num.ToString(CultureInfo.InvariantCulture), "unlock_draw");
            takenPrizeList.Add(CharacterPrize);
            return;
        }

        int pick = World.Random.Range(0, drawGoldList.Count - 1);
        int gold = drawGoldList[pick];
        drawGoldList.RemoveAt(pick);
        data.AddGoldNum(gold);
        takenPrizeList.Add(gold);
    }

    private void PresentCharacter()
    {
        characterOpenEffect?.Play();
        if (characterGroup == null || characterImage == null)
        {
            EndCharacter();
            return;
        }

        Reveal(characterGroup, characterImage.Transform, null, EndCharacter);
    }

    private void EndCharacter()
    {
        TopPrize();
        characterGroup?.SceneObject.SetActive(false);
        JudgeCoin();
    }

    private void PresentGold(int amount)
    {
        goldOpenEffect?.Play();
        if (goldNumTMP != null)
        {
            goldNumTMP.Text = Amount.Short(amount);
        }

        if (goldGroup == null)
        {
            EndGold(amount);
            return;
        }

        Reveal(goldGroup, goldGroup.Transform, FlyGold, () => EndGold(amount));
    }

    private void FlyGold()
    {
        if (goldGroup != null)
        {
            UIManager.Instance?.currencyRoot?.ShowGem(goldGroup.Transform.Position, false, 0, null, false);
        }
    }

    private void EndGold(int amount)
    {
        if (draw_character_num == -1 && amount == TopGold)
        {
            TopPrize();
        }

        goldGroup?.SceneObject.SetActive(false);
        JudgeCoin();
    }

    /// <summary>The play is over: the taps go and the continue button pops in.</summary>
    private void ShowContinue()
    {
        tapGroup?.SetActive(false);
        if (continueButton != null)
        {
            ButtonPop.PopInBreathing(continueButton);
        }
    }

    /// <summary>A batch is used up and a video is ready: the video button pops in and shakes; "no thanks" comes later.</summary>
    private void OfferMoreTaps()
    {
        tapGroup?.SetActive(false);
        moreCoinsGroup?.SetActive(true);
        if (moreVideoBtn != null)
        {
            moreVideoBtn.Transform.LocalEulerAngles = Vector3.Zero;
            moreVideoBtnSeq?.Kill();
            moreVideoBtnSeq = null;
            ButtonPop.PopIn(moreVideoBtn, 0f, StartVideoButton);
        }

        if (moreNoThxBtn != null)
        {
            ButtonPop.PopIn(moreNoThxBtn, 3.35f, null);
        }
    }

    private void StartVideoButton()
    {
        if (moreVideoBtn != null)
        {
            ButtonPop.SwitchPress(moreVideoBtn, true);
            moreVideoBtnSeq = UIManager.Instance?.ButtonShake(moreVideoBtn.Transform);
        }
    }

    /// <summary>
    /// A prize display fades in while its prize grows in, stays a second, then fades out; the
    /// coins, if any, leave for the bar just as it starts to fade.
    /// </summary>
    private void Reveal(CanvasGroup display, Transform prize, Action? beforeFade, Action end)
    {
        display.KillTweens();
        display.SceneObject.SetActive(true);
        display.Alpha = 0f;
        display.TweenAlpha(1f, 0.5f);
        prize.KillTweens();
        prize.LocalScale = Vector3.Zero;
        var show = World.Tweens.Sequence(prize)
            .Append(prize.TweenScale(1f, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(1f);
        if (beforeFade != null)
        {
            show.AppendCallback(beforeFade);
        }

        show.Append(display.TweenAlpha(0f, 0.5f)).AppendCallback(end);
    }

    private static void Hide(CanvasGroup? group)
    {
        if (group != null)
        {
            group.KillTweens();
            group.Transform.KillTweens();
            group.SceneObject.SetActive(false);
        }
    }

    private static void Rescale(Transform transform, float scale)
    {
        transform.KillTweens();
        transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
