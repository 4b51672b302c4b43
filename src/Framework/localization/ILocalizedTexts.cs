namespace Tarn.Localization;

/// <summary>A component that writes texts of its own from the language table; a language switch asks it to write them again.</summary>
public interface ILocalizedTexts
{
    void UpdateLocale();
}
