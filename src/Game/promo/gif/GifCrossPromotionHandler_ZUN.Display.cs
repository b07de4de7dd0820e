/*
 * Shows the animations that the splash has decoded. updateUI draws from the static imagesList that
 * LoadImages fills, gives the held frames to the GifPlayer and points the button at the pick's
 * store page. The list is tested once on entry, so a panel that starts before anything is decoded
 * keeps the logo until updateUI is started again.
 */
using System.Collections;
using PipKitchen.Engine;
using PipKitchen.Game.Ads;

namespace PipKitchen.Game.Promo;

public sealed partial class GifCrossPromotionHandler_ZUN
{
    /// <summary>Display mode: one decoded animation at random, a new pick every 20 s; the logo when there is none.</summary>
    public IEnumerator updateUI(bool forceReplace)
    {
        if (imagesList is null || imagesList.Count == 0)
        {
            GameLogo?.SetActive(true);
            LoadingGif?.SetActive(false);
            Engine.Log.Info("No Gif Images");
            PromoImage?.SetActive(false);
            yield break;
        }
        if (SplashLoadCrossPromotion) yield break;
        while (true)
        {
            randomNumberofApps = Engine.Random.Range(0, imagesList.Count);
            var entry = imagesList[randomNumberofApps];
            id = entry.bundleId;
            if (id == PromoLinks.OwnId(Engine))
            {
                PromoImage?.SetActive(false);
            }
            else
            {
                PromoImage?.SetActive(true);
                if (m_gifPlayer is not null)
                {
                    m_gifPlayer.Clear();
                    m_gifPlayer.SetFrames(HeldFrames(entry.m_gifTextureList));
                    // Clear left the player in None, and Play returns without effect in that
                    // state.
                    m_gifPlayer.SetReady();
                    m_gifPlayer.Play();
                }
            }
            // One button serves each pick in turn; without this a click would also open the pages
            // of earlier picks.
            PlayBtn?.OnClick.RemoveAllListeners();
            PlayBtn?.OnClick.AddListener(getBtnAction(id));
            // _updatesChecked is set only when a probe passes, so an offline or slow round asks
            // again 20 s later.
            if (!forceReplace && !_updatesChecked) checkForUpdates();
            yield return Wait.Seconds(RotationSeconds);
            PromoImage?.SetActive(false);
        }
    }

    /// <summary>The first frame held five times, every frame, then the last held five times.</summary>
    public static List<GifTextureFrame> HeldFrames(IReadOnlyList<GifTextureFrame> frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        // Frames a, b, c give 5 + 3 + 5 = 13 entries, with a and c six times in a row; the repeats
        // share their texture ids.
        var held = new List<GifTextureFrame>(frames.Count + 2 * HoldFrames);
        if (frames.Count == 0) return held;
        for (var i = 0; i < HoldFrames; i++) held.Add(frames[0]);
        held.AddRange(frames);
        for (var i = 0; i < HoldFrames; i++) held.Add(frames[^1]);
        return held;
    }
}
