namespace LetterTown.Assets.Town;

/// <summary>
/// "crop_field": a crop field's standard design without its plants (the furrowed plot), for the map, which stands
/// the field's plants ("crop_{id:000}") on it one by one so each can move.
/// </summary>
public static class CropFieldArt
{
    public static IEnumerable<SpriteDef> Sprites()
    {
        const float w = 260, h = 190;
        yield return SpriteDef.World("crop_field", "Crops", w, h, (c, _) => BuildingArt.Furrows(c, w, h), 0f);
    }
}
