namespace Tarn.Localization;

/// <summary>Localizes a rich-text label; our labels are one kind, so it is a <see cref="Localize"/> under the designer's other name.</summary>
public class LocalizeTM : Localize;
