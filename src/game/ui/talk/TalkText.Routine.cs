/*
 * Runs a talk as a frame-by-frame routine. TalkWithOption fades in the backdrop, changes the input
 * lock pattern, opens the box, then takes texts off the head of readTextIDs and types their pages
 * into the text area. For a keyed text, ShowSpeaker first sets the portrait, voiceName and
 * voiceData, and Blip reads voiceData for each typed character. Key presses arrive through
 * nextTrigger, which Request sets and the routine clears. The closing steps undo the opening, so
 * the routine has to run through to its last yield.
 */
namespace Lamplight.Game;

// The talk itself: the opening, each text with its speaker, each page typed out, and the closing.
public sealed partial class TalkText
{
    private const float SceneBackAlpha = 0.7f;
    private const float BackAlpha = 0.94f;
    private const float FadeDuration = 0.5f;
    private const float OpeningWait = 0.2f;
    private const float TextFadeDuration = 0.2f;
    private const float QuestionGlide = 1f;
    private const float AccentGlide = 0.25f;
    [CommonSound]
    private const string PushSound = "push";
    private const string BackTweenID = "talkTextBack";
    private const string IconTweenID = "iconGroup";

    /// <summary>
    /// Both colours start at alpha 0 because each text fades in to alpha 1 when its first page
    /// begins.
    /// </summary>
    private static readonly Color NormalColor = new(1f, 1f, 1f, 0f);
    private static readonly Color BrokenColor = new(1f, 0f, 0.2f, 0f);

    /// <summary>
    /// A copy of the caller's seconds, so entries can be removed as texts finish without touching
    /// the caller's array.
    /// </summary>
    private readonly List<float> times = [];

    /// <summary>
    /// Shows a talk; the caller runs it to its end. The texts are keys, or ready texts under
    /// <paramref name="rawText"/>; with <paramref name="specifyTimes"/> each text takes its entry's seconds and
    /// keys do nothing. <paramref name="noLogDialog"/> is taken and has no effect.
    /// </summary>
    public IEnumerator TalkWithOption(string[] textids, bool noLog, bool rawText, RequestLockPatternID textLockPatternID,
        float[]? specifyTimes, bool noLogDialog)
    {
        var receptor = InputReceptor.Instance;
        var panels = DCScriptletController.Instance;
        var effects = SEPlayer.Instance;
        var texts = LanguageDictionary.Instance;

        var sceneOpen = panels?.IsActive(RegisteredUIID.SCENE_SCREEN) ?? false;
        FadeBack(sceneOpen ? SceneBackAlpha : BackAlpha, FadeDuration);
        // Counts the seconds already spent on the current timed page, by the nominal waits and not
        // by the clock. The opening wait counts towards the first page.
        var time = 0f;
        var timed = specifyTimes is not null;
        times.Clear();
        if (specifyTimes is not null)
            times.AddRange(specifyTimes);
        // Chosen once for the whole talk, while the colour and page count below read isBreak again
        // for each text.
        var area = isBreak ? bugText : uiText;
        // Has to be read before the change below, since the closing puts this pattern back.
        var savedPattern = receptor?.GetLockPattern() ?? RequestLockPatternID.NOCHANGE;
        receptor?.ChangeLockPattern(textLockPatternID);
        ShowIcon(texts?.GetIconInfo(AlphaIconID)?.icon);
        panels?.ChangeActive(RegisteredUIID.TEXT_BOX, true);
        if (timed)
            panels?.ChangeActive(RegisteredUIID.TEXT_AUTOLABEL, true);
        var speed = texts?.GetSpeed() ?? 2f;
        // The do-while waits in this routine yield at least one frame, even when the due time has
        // already passed.
        var due = Time.Now + OpeningWait;
        do
            yield return null;
        while (Time.Now < due);
        time += OpeningWait;
        setTexts(textids);

        while (readTextIDs.Count > 0)
        {
            var head = readTextIDs[0];
            effects?.ResetPitch(TextIconDictionary.NeutralPitch);
            var basePitch = TextIconDictionary.NeutralPitch;
            nextTrigger = false;
            if (rawText)
            {
                FadeIcon(0f);
                currentText = head;
            }
            else
            {
                // A key without a row is shown as its own text.
                var row = texts?.GetTextObject(head) ?? new LanguageTextObject { textID = head, text = head };
                currentText = row.text;
                if (currentText is Entity_Text.Param.EmptyMark or "")
                {
                    if (!deleteLogMode)
                        LogPocket.Instance?.InsertLog(head);
                    readTextIDs.RemoveAt(0);
                    continue;
                }
                basePitch = ShowSpeaker(texts?.GetIconInfo(row.icon), texts);
                if (!noLog && !deleteLogMode)
                    LogPocket.Instance?.InsertLog(head);
            }
            // Removed before typing starts, so the queue holds just the texts still to come and a
            // missing text area cannot loop forever on one head.
            readTextIDs.RemoveAt(0);
            if (area is null)
                continue;

            area.Color = isBreak ? BrokenColor : NormalColor;
            area.Text = currentText;
            var layout = area.Layout;
            var pageCount = isBreak ? 1 : layout.PageCount;
            area.VisibleCharacters = 0;
            area.Page = 0;

            for (var page = 0; page < pageCount; page++)
            {
                // The loop is stopped at the end of each page, so later pages start it again;
                // ShowSpeaker started it for the first.
                if (page > 0 && voiceName.Length > 0)
                    effects?.PlayLoopVoice(voiceName, 1f, basePitch);
                // Drops a press that came before this page, so it cannot cut the typing short.
                nextTrigger = false;
                area.Page = page;
                var count = layout.CharacterCount;
                var first = layout.PageFirstCharacter(page);
                var last = Math.Min(layout.PageLastCharacter(page), count - 1);
                effects?.StartVoice(basePitch);
                var interval = intervalForCharacterDisplay / speed;
                // Given seconds can shorten the typing but never stretch it. With 0.01 seconds a
                // character, speed 2 and characters 0 to 20, typing needs 0.01 * 20 / 2 = 0.1; an
                // entry of 0.05 on a single page gives an interval of 0.05 / 20 = 0.0025.
                // Requiring last > first also keeps the division from zero.
                if (timed && times.Count > 0 && last > first && times[0] < intervalForCharacterDisplay * (last - first) / speed)
                    interval = times[0] / (last - first) / Math.Max(pageCount, 1);
                Tweens.Kill(this);
                Tweens.To(area, UITweens.Color, area.Color.WithAlpha(1f), TextFadeDuration).SetEase(Ease.OutSine).SetId(this);

                var parsed = layout.ParsedText;
                for (var n = first; n <= last; n++)
                {
                    var c = layout.GetCharacter(n);
                    // Muted by volume and not stopped, so the loop runs on beneath the pause.
                    if (voiceName.Length > 0)
                        effects?.ChangeVolumeVoice(voiceName, IsSilenceWord((char)c.CodePoint) ? 0f : 1f);
                    Blip(c, n, count, parsed, layout, basePitch, effects);
                    if (timed || !nextTrigger)
                    {
                        area.Text = currentText;
                        // Shows the characters before n, so character n appears one step later. A
                        // page of characters 0 to 4 steps through 0, 1, 2, 3, 4, and the line
                        // after the loop sets 5.
                        area.VisibleCharacters = n;
                        due = Time.Now + interval;
                        do
                            yield return null;
                        while (Time.Now < due);
                        time += interval;
                        continue;
                    }
                    effects?.PlayOneShot(PushSound, 1f, true);
                    // Uses up the press that completed the page, so turning it takes another one.
                    nextTrigger = false;
                    break;
                }

                effects?.EndVoice();
                area.VisibleCharacters = last + 1;
                if (voiceName.Length > 0)
                    effects?.StopLoopVoice();

                if (timed)
                {
                    // Holds the page for what is left of its entry. With an entry of 1 second, the
                    // first text's 21 characters at 0.005 give 0.2 + 0.105 = 0.305 spent and 0.695
                    // to hold. Without an entry the hold is one frame.
                    due = Time.Now + (times.Count > 0 ? times[0] : 0f) - time;
                    do
                        yield return null;
                    while (Time.Now < due);
                    // Pages of one text share its entry, which goes only after the last of them.
                    if (page == pageCount - 1 && times.Count > 0)
                        times.RemoveAt(0);
                    time = 0f;
                    continue;
                }
                nextRing?.SetActive(true);
                // Request sets the trigger only under the TEXTBOX lock pattern, so an untimed talk
                // needs that pattern for the any key to turn its pages.
                while (!nextTrigger)
                    yield return null;
                nextRing?.SetActive(false);
                effects?.PlayOneShot(PushSound, 1f, false);
            }
            // ShowSpeaker writes these only for some speakers, so the next text would otherwise
            // inherit this one's voice.
            voiceName = "";
            voiceData = null;
        }

        if (timed)
            panels?.ChangeActive(RegisteredUIID.TEXT_AUTOLABEL, false);
        if (area is not null)
            area.Text = "";
        receptor?.ChangeLockPattern(savedPattern);
        panels?.ChangeActive(RegisteredUIID.TEXT_BOX, false);
        FadeBack(0f, 0f);
        if (iconGroup is not null)
        {
            Tweens.Kill(iconGroup);
            iconGroup.FadeTo(0f, FadeDuration).SetEase(Ease.OutSine).SetId(IconTweenID);
        }
        yield return null;
    }

    /// <summary>Shows the speaker of a text and starts its voice; gives its base pitch.</summary>
    private float ShowSpeaker(TextIconDictionary.IconInfo? info, LanguageDictionary? texts)
    {
        var effects = SEPlayer.Instance;
        var basePitch = texts?.GetPitch(info) ?? TextIconDictionary.NeutralPitch;
        if (info is null)
        {
            ShowIcon(texts?.GetIconInfo(AlphaIconID)?.icon);
            FadeIcon(0f);
            return basePitch;
        }
        effects?.ResetPitch(TextIconDictionary.NeutralPitch);
        ShowIcon(info.GetIcon(Hal.Instance?.currentCloth ?? Hal.DefaultCloth));
        // Hides the portrait only; the voice and blip table below still apply.
        if (info.isNone)
        {
            ShowIcon(texts?.GetIconInfo(AlphaIconID)?.icon);
            FadeIcon(0f);
        }
        else if (iconGroup is not null)
        {
            iconGroup.Alpha = 0f;
            Tweens.Complete(IconTweenID);
            iconGroup.FadeTo(1f, FadeDuration).SetEase(Ease.OutSine).SetId(IconTweenID);
        }
        if (info.audioName.Length > 0)
        {
            if (info.isLoop)
            {
                effects?.PlayLoopVoice(info.audioName, 1f, basePitch);
                // Remembered for loops alone, as the typing loop mutes, stops and restarts the
                // voice by this name.
                voiceName = info.audioName;
            }
            else
            {
                effects?.PlayVoice(info.audioName, 1f, basePitch);
            }
        }
        voiceData = info.voiceData;
        return basePitch;
    }

    /// <summary>
    /// The blip of one typed character, with its pitch cues: a question bends the voice up, an accent bends it
    /// up or down in place of a blip.
    /// </summary>
    private void Blip(TextCharacter c, int n, int count, string parsed, TextLayout layout, float basePitch, SEPlayer? effects)
    {
        // A speaker without a blip table neither blips nor bends the voice.
        if (voiceData is null)
            return;
        var self = CharacterText.Of(c.CodePoint);
        // Neighbours come from the whole text, across page breaks, and are empty beyond either
        // end.
        var next = n + 1 < count ? CharacterText.Of(layout.GetCharacter(n + 1).CodePoint) : "";
        var next2 = n + 2 < count ? CharacterText.Of(layout.GetCharacter(n + 2).CodePoint) : "";
        var prev = n > 0 ? CharacterText.Of(layout.GetCharacter(n - 1).CodePoint) : "";
        var clip = voiceData.GetClipByCharactor(self, next, next2, prev);
        if (clip is not null)
        {
            // Clamped because AsSpan throws on a start beyond the end of the text.
            var from = Math.Min(c.ParsedIndex, parsed.Length);
            if (VoiceDictionary.IsHalfUp(parsed.AsSpan(from)))
                effects?.PitchUp(QuestionGlide, basePitch);
            else
                effects?.ResetPitch(basePitch);
        }
        // PlaysBlip comes first because it also bends the pitch, which must happen on an accent
        // even when there is no clip.
        if (PlaysBlip(self, basePitch, effects) && clip is not null)
            effects?.PlayVoice(clip, 1f);
    }

    /// <summary>Bends the voice on an accented vowel; false when it did, as such a vowel sounds no blip.</summary>
    private static bool PlaysBlip(string c, float basePitch, SEPlayer? effects)
    {
        if (VoiceDictionary.IsEuHalfUp(c))
        {
            effects?.PitchUp(AccentGlide, basePitch);
            return false;
        }
        if (VoiceDictionary.IsEuHalfDown(c))
        {
            effects?.PitchDown(AccentGlide, basePitch);
            return false;
        }
        return true;
    }

    private void ShowIcon(Sprite? icon)
    {
        if (uiIcon is not null)
            uiIcon.Sprite = icon;
    }

    private void FadeIcon(float alpha)
    {
        if (iconGroup is null)
            return;
        Tweens.Complete(IconTweenID);
        iconGroup.FadeTo(alpha, FadeDuration).SetEase(Ease.OutSine).SetId(IconTweenID);
    }

    private void FadeBack(float alpha, float duration)
    {
        if (talkTextBack is null)
            return;
        // Stops the earlier fade so that two do not drive the colour at once.
        Tweens.Kill(talkTextBack);
        talkTextBack.ColorTo(talkTextBack.Color.WithAlpha(alpha), duration).SetEase(Ease.OutSine).SetId(BackTweenID);
    }
}
