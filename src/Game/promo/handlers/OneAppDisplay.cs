using PipKitchen.Engine;
using PipKitchen.Game.Ads;

namespace PipKitchen.Game.Promo;

/// <summary>
/// Shows one promoted app in a picture with its buttons. The app is picked at random among those whose
/// icon is on disk, so a failed icon download skips that app instead of showing an empty frame; with
/// no icon at all the picture stays hidden and the buttons do nothing.
/// </summary>
internal sealed class OneAppDisplay
{
    private PromoSprite? _shown;

    public int Index { get; private set; } = -1;
    public string Id { get; private set; } = "";

    public void Show(GameEngine engine, CrossPromoDescriptor descriptor, PromoCacheFiles family, RawImage? image,
        Func<string, Action> actionFor, params Button?[] buttons)
    {
        var candidates = new List<int>(descriptor.AppsCount);
        for (var i = 0; i < descriptor.AppsCount; i++)
            if (engine.Files.Exists(family.PictureFile(i))) candidates.Add(i);

        foreach (var button in buttons) button?.OnClick.RemoveAllListeners();
        var previous = _shown;
        _shown = null;
        Index = candidates.Count == 0 ? -1 : candidates[engine.Random.Range(0, candidates.Count)];
        Id = Index < 0 ? "" : descriptor.Items[Index].Id;
        if (Index >= 0 && Id != PromoLinks.OwnId(engine)) _shown = PromoPictures.GetSprite(engine, family, Index);

        if (image is not null)
        {
            image.TextureId = _shown?.TextureId ?? 0;
            image.GameObject.SetActive(_shown is not null);
        }
        PromoPictures.Release(engine, previous);
        if (_shown is null) return;
        var action = actionFor(Id);
        foreach (var button in buttons) button?.OnClick.AddListener(action);
    }

    public void Release(GameEngine engine)
    {
        PromoPictures.Release(engine, _shown);
        _shown = null;
    }
}
