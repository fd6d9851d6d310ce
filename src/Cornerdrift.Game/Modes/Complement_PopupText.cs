/*
 * Writes a praise or warning line into the game screen's shared text and hides it again through a
 * routine. Start fills both comment lists, so it has to run before ShowRewardPopUp reads them.
 * Praise is picked by number and shrinks into place in yellow; warnings are picked by message type
 * and shown in red.
 */
using System.Collections;
using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Modes;

/// <summary>The compliment after a raised multiplier and the warning after a miss or a hit, shown for two seconds.</summary>
public sealed class Complement_PopupText : Component
{
    private static readonly WaitForSeconds WaitHide = new(2f);
    private static readonly Color Yellow = new(1f, 1f, 0f);
    private static readonly Color Red = new(1f, 0f, 0f);

    public static string[] firstRewardComments = new string[10];
    public string[] failRewardComments = new string[2];

    /// <summary>
    /// Null while there is no GameManager or no screen, in which case ShowRewardPopUp does nothing.
    /// </summary>
    private static GamePlayScreenButtons? Screen => GameManager.instance?.gpScreenButtons;

    protected override void Start()
    {
        firstRewardComments =
        [
            "", "Outstanding !", "Marvellous !", "Awesome !", "Top-Notch !", "Matchless !",
            "Off the chart Nine !", "Unbelievable !", "Mind Blowing !", "at a loss for words !",
        ];
        failRewardComments = ["Wrong Lane ", "Rizer in Green Lane"];
    }

    public void ShowRewardPopUp(int commentNumber, bool isRewardPopUp, PopupMessageType messageType)
    {
        var text = Screen?.Complement_PopupText;
        if (text is null)
        {
            return;
        }
        // Keeps the index inside the ten comments: 9 stays 9, while 12 becomes 3 and shows
        // "Awesome ! X4".
        if (commentNumber > 9)
        {
            commentNumber %= 9;
        }
        if (isRewardPopUp)
        {
            text.Value = firstRewardComments[commentNumber] + " X" + (commentNumber + 1);
            text.Transform.LocalScale = new Vector3(2f);
            World.Tweens.Scale(text.Transform, Vector3.One, 0.4f).SetEase(Ease.InBack);
            text.Color = Yellow;
        }
        else
        {
            text.Value = messageType switch
            {
                PopupMessageType.BarricadeHit => "Don't hit Barricade",
                PopupMessageType.BarrelHit => "Avoid Barrels",
                PopupMessageType.PerfectRizer => failRewardComments[World.Random.Range(0, failRewardComments.Length)] + " X" + 1,
                _ => "",
            };
            text.Color = Red;
        }
        text.GameObject.SetActive(true);
        StartRoutine(HideAfterDelay(text));
    }

    private static IEnumerator HideAfterDelay(Text text)
    {
        yield return WaitHide;
        // The text may have been destroyed during the two-second wait, for instance by a scene
        // change.
        if (!text.IsDestroyed)
        {
            text.GameObject.SetActive(false);
        }
    }
}
