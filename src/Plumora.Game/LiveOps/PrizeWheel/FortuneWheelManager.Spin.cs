/*
 * Carries one spin from its grant to its prize. CheckForSpin readies the panel and calls
 * TurnWheel, which picks a target angle and records or charges the spin; Turn then moves the wheel
 * by the length of each frame. Stop fixes the target to a whole segment, and EndMotion places the
 * wheel there before GiveAwardByAngle reads the prize. The wheel turns towards negative angles,
 * and _startAngle carries its resting place into the next spin.
 */
using System.Globalization;

namespace Plumora.Game.LiveOps;

// A spin: the wheel turns until Stop, settles on a whole segment, and the segment under the pointer is the prize.
public sealed partial class FortuneWheelManager
{
    /// <summary>
    /// With no free turn and no gem spin ready, this offers the survey popup and returns without
    /// turning the wheel. Otherwise it readies the view and starts a free turn, first applying a
    /// pending bonus or, without one, running the doubler check.
    /// </summary>
    private void CheckForSpin()
    {
        if (_isFreeTurnAvailable)
        {
            shouldMuteTickingSound = false;
            if (!IsGemFreeSpin)
            {
                if (Prefs.Has(nextSpinBonusKey)) ImplementSpecialXItems();
                else CheckForPrizeWheelDoubler();
            }
        }
        else if (IsGemFreeSpin)
        {
            shouldMuteTickingSound = false;
        }
        else
        {
            PollfishSurveyController.SharedController().ShowPollfishSpinWheelPrizeOfferPopup(_ =>
            {
                // The popup answers later, so the state is checked again: a spin granted or a
                // wheel closed meanwhile must not bring the timer up.
                if (isActive && !_isFreeTurnAvailable && !IsGemFreeSpin) ShowTimerOnSpinWheel();
            });
            return;
        }

        // The waiting view put the main button and the countdown away; the spin that ends it needs them back.
        parts.FreeTurnButton.Active = true;
        parts.NextTurnTimerWrapper.Active = ShowsFreeSpinWait;
        TurnWheel(true);
        After(StopDelay, EnableStopButtonForced);
        SetSpinWheelTextStatus(false, null);
        HideRemaingTime();
        parts.blackCircleImage.Node.Active = parts.buyButton.Active = false;
        if (InitScript.sound) StartTicking(TickPeriod);
    }

    private void TurnWheel(bool isFree)
    {
        _currentLerpRotationTime = 0;
        _maxLerpRotationTime = SettleSeconds;
        _sectorsAngles = [.. Enumerable.Range(1, SegmentCount).Select(index => index * SegmentDegrees)];
        var drawn = _sectorsAngles[Rng.Range(0, _sectorsAngles.Length)];
        _lastAngle = parts.Circle.Rotation;
        // A drawn 90 gives -1890, five full turns and three segments; Turn pushes this further
        // until Stop, so the draw alone does not settle the prize.
        _finalAngle = -(drawn + FullTurnsDegrees);
        _isStarted = true;
        if (isFree && IsGemFreeSpin)
        {
            // A gem spin leaves before the turning key and the timer are written, so it does not
            // use up the regular free turn.
            OweGemSpin();
            return;
        }

        Prefs.SetString(TurningSpinKey, $"wheel.spin:{CustomDateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}");

        if (isFree)
        {
            EventLogger.LogDesignEvent("Lucky Wheel Go Touched:FREE");
            StoreTicks(LAST_FREE_TURN_TIME_NAME, CustomDateTime.Now);
            SetNextTurnTime();
            SetNextFreeTime(true);
            return;
        }

        EventLogger.LogDesignEvent("Lucky Wheel Go Touched:Paid");
        parts.DeltaCoinsText.Text = $"-{_turnCost}";
        parts.DeltaCoinsText.Node.Active = true;
        parts.CoinsDeltaImage.Sprite = Awards[0].awardSprite;
        InitScript.Instance.SpendGems(_turnCost);
        ShowBalance();
        EventLogger.ResourceEventAsSink(_turnCost, nameof(ResourceEventItemType.SpinWheel), "Spin Wheel Purchasing");
        After(DeltaSeconds, HideCoinsDelta);
        Prefs.Save();
    }

    /// <summary>
    /// Until Stop, elapsed and total time grow by the same frame, so the end stays four seconds
    /// ahead: after 3 seconds x is 3/7. After Stop only the elapsed time grows, and the wheel eases
    /// to rest.
    /// </summary>
    private void Turn(float frame)
    {
        if (!isStopPressed)
        {
            _maxLerpRotationTime += frame;
            _finalAngle -= SpeedBeforeStop * frame;
        }

        _currentLerpRotationTime += frame;
        if (_currentLerpRotationTime > _maxLerpRotationTime || parts.Circle.Rotation == _finalAngle)
        {
            EndMotion();
            return;
        }

        var x = _currentLerpRotationTime / _maxLerpRotationTime;
        // This curve starts and ends with zero speed; it gives 0 at x = 0, 0.5 at 0.5 and 1 at 1.
        var eased = x * x * x * (x * (6 * x - 15) + 10);
        _lastAngle = parts.Circle.Rotation;
        parts.Circle.Rotation = _startAngle + (_finalAngle - _startAngle) * eased;
    }

    private void EndMotion()
    {
        _currentLerpRotationTime = _maxLerpRotationTime;
        _isStarted = false;
        parts.Circle.Rotation = _finalAngle;
        // The remainder keeps its sign, so -3420 becomes -180, the form SegmentAt expects.
        _startAngle = _finalAngle % 360;
        if (!isStopPressed)
        {
            EnableStopButton(false);
            parts.buyButton.Active = false;
        }

        GiveAwardByAngle();
        After(DeltaSeconds, HideCoinsDelta);
    }

    private void Stop()
    {
        isStopPressed = true;
        EnableStopButton(false);
        parts.buyButton.Active = false;

        // Back to a whole segment, less than one segment short of where the wheel was heading.
        var whole = MathF.Truncate(_finalAngle);
        // Ceiling rounds a negative number towards zero: -3440 / 30 is -114.67, which becomes -114
        // and then -3420.
        _finalAngle = MathF.Ceiling(whole / SegmentDegrees) * SegmentDegrees;
        if (InitScript.sound) StartTicking(FastTickPeriod);
        OweGemSpinWhereItRests();
    }

    private void EnableStopButtonForced()
    {
        parts.buyButton.Active = false;
        EnableStopButton(true);
    }

    private void EnableStopButton(bool enabled)
    {
        parts.FreeTurnButton.Require<Button>().Interactable = enabled;
        parts.FreeTurnButton.FindDeep("Text")?.Alpha = enabled ? 1 : DimmedButtonText;
    }

    /// <summary>The segment under the pointer: a rotation of −30·k degrees shows segment 12 − k.</summary>
    public static int? SegmentAt(float startAngle)
    {
        // Only exact multiples of 30 match: -180 becomes 180 and gives index 6, while -185 becomes
        // 175 and gives null.
        var angle = (int)startAngle;
        var measured = angle == 0 ? 0 : angle + 360;
        for (var index = 0; index < SegmentCount; index++)
            if (index * (int)SegmentDegrees == measured) return index;
        return null;
    }

    private void GiveAwardByAngle()
    {
        // The bonus mark is dropped only here, once the wheel has come to rest, so a spin closed
        // midway keeps it.
        Prefs.Delete(nextSpinBonusKey);
        Prefs.Delete(DoublerAskedKey);
        Prefs.Save();
        StopTicking();
        if (SegmentAt(_startAngle) is not { } index || index >= Awards.Count)
        {
            Log.Warning($"The prize wheel stopped at {_startAngle} degrees, where it holds no prize.");
            Prefs.Delete(TurningSpinKey);
            return;
        }

        var award = Awards[index].Copy();
        var segment = Segments[index];
        // The multiplier comes from the label on a gem segment's first child; a segment of another
        // kind, or one without that label, pays its award once.
        award.RewardMultiplier = IsGemSegment(segment) && segment.Children.FirstOrDefault()?.Get<AwardMultiplier>() is { } label
            ? label.Multiplier
            : 1;
        awardWon = award;
        RewardCoins();
    }
}
