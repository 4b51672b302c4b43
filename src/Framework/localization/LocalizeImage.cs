/*
 * Swaps in a picture by a delayed call: UpdateLocale schedules _updateLocale, which reschedules
 * itself through UpdateLocale until a starting language has been chosen, then loads the sprite.
 * SetCurrentLanguage only refreshes the active pictures, so the language must be stored before it
 * is called.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tarn.Localization;

/// <summary>Puts the stored language's picture for a key on the image of the same object.</summary>
public class LocalizeImage : Component
{
    public const string STR_LOCALIZATION_PREFIX = "localization/UI/";
    private const float RetryDelay = 0.1f;

    public string localizationKey = "";
    public Image? image;

    protected override void OnStarted()
    {
        image = GetComponent<Image>();
        UpdateLocale();
    }

    public void UpdateLocale()
    {
        if (image is not null) CallLater(nameof(_updateLocale), RetryDelay);
    }

    public void _updateLocale()
    {
        if (!Locale.CurrentLanguageHasBeenSet)
        {
            UpdateLocale();
            return;
        }
        // With English stored and the key "play", the path is localization/UI/English/play.png; a
        // null sprite leaves the old picture.
        var path = STR_LOCALIZATION_PREFIX + Locale.PlayerLanguage + "/" + localizationKey + ".png";
        var sprite = Runtime.Current.System<TextureLibrary>().LoadSprite(path);
        if (sprite is not null && image is not null) image.Sprite = sprite;
    }

    public static void SetCurrentLanguage()
    {
        foreach (var picture in Runtime.Current.FindAllActive<LocalizeImage>()) picture.UpdateLocale();
    }
}
