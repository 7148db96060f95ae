using System.Globalization;

namespace Gatewake.Game;

/// <summary>Small helpers: fixed-slot arrays (null or empty means free), shuffles, enumerations, parsing and turning.</summary>
public static class MyTools
{
    public static bool ArrContains(string?[] arrInts, string? cInt) => ArrGetIndex(arrInts, cInt) >= 0;

    public static int ArrGetIndex(string?[] arrInts, string? cInt) => Array.IndexOf(arrInts, cInt);

    /// <summary>
    /// Writes into the first slot that is free or, with <paramref name="bAddIfHaveNot"/>, already holds the text. A hole before
    /// that slot therefore takes a second copy. A full array stays as it is.
    /// </summary>
    public static void ArrAdd(string?[] arrInts, string? cInt, bool bAddIfHaveNot)
    {
        int slot = Array.FindIndex(arrInts, held => string.IsNullOrEmpty(held) || (bAddIfHaveNot && held == cInt));
        if (slot >= 0)
            arrInts[slot] = cInt;
    }

    /// <summary>Removes a slot and closes the gap.</summary>
    public static void ArrDelete(string?[] arrInts, int cPos)
    {
        Array.Copy(arrInts, cPos + 1, arrInts, cPos, arrInts.Length - cPos - 1);
        arrInts[^1] = "";
    }

    /// <summary>Empties every slot that holds the text, leaving holes.</summary>
    public static void ArrDelete(string?[] arrInts, string? cPos)
    {
        for (int i = 0; i < arrInts.Length; i++)
        {
            if (arrInts[i] == cPos)
                arrInts[i] = "";
        }
    }

    public static bool IsFree(Cargo_c? slot) => string.IsNullOrEmpty(slot?.CargoID);

    /// <returns>False when there is no free slot.</returns>
    public static bool CargoArrAdd(Cargo_c?[] arr, string? CargoID, eCargoType CargoType, string? sCargoName) =>
        CargoArrAdd(arr, new Cargo_c(CargoID ?? "", CargoType, sCargoName));

    /// <returns>False when there is no free slot.</returns>
    public static bool CargoArrAdd(Cargo_c?[] arr, Cargo_c cCargo_c)
    {
        int slot = Array.FindIndex(arr, IsFree);
        if (slot >= 0)
            arr[slot] = cCargo_c;
        return slot >= 0;
    }

    public static void CargoArrDelete(Cargo_c?[] arr, Cargo_c cCargo_c)
    {
        for (int i = 0; i < arr.Length; i++)
        {
            if (ReferenceEquals(arr[i], cCargo_c))
                arr[i] = null;
        }
    }

    public static void reshuffle<T>(IList<T> cStr)
    {
        for (int i = 0; i < cStr.Count; i++)
        {
            int j = Rng.Range(i, cStr.Count);
            (cStr[i], cStr[j]) = (cStr[j], cStr[i]);
        }
    }

    /// <summary>The member at a random position from <paramref name="cFrom"/> up to but excluding <paramref name="cTo"/>.</summary>
    public static T GetRandomEnum<T>(int cFrom, int cTo) where T : struct, Enum
    {
        T[] members = Enum.GetValues<T>();
        return members[Rng.Range(cFrom, Math.Min(cTo, members.Length))];
    }

    /// <summary>The member after the named one; the first member after the last, or for an unknown name.</summary>
    public static T GetNextEnum<T>(string cFrom) where T : struct, Enum
    {
        T[] members = Enum.GetValues<T>();
        return members[(Array.IndexOf(Enum.GetNames<T>(), cFrom) + 1) % members.Length];
    }

    /// <summary>The parts between separators that are not empty.</summary>
    public static List<string> Slpit(string SplitSource, string SplitChar) =>
        [.. SplitSource.Split(SplitChar[0]).Select(part => part.Replace(SplitChar, "")).Where(part => part != "")];

    public static bool TryParse(string? tmpStr, out float iVal)
    {
        // "NaN" and "Infinity" parse, but they would poison positions and could not be saved.
        const NumberStyles style = NumberStyles.Float | NumberStyles.AllowThousands;
        bool parsed = float.TryParse(tmpStr, style, CultureInfo.InvariantCulture, out iVal) && float.IsFinite(iVal);
        if (!parsed)
            iVal = 0;
        return parsed;
    }

    /// <summary>The number, or 0 for a text that is none.</summary>
    public static float ToFloat(string? text) => TryParse(text, out float value) ? value : 0;

    /// <summary>The integer, or 0 for a text that is none.</summary>
    public static int ToInt(string? text) => TryParseInt(text, out int value) ? value : 0;

    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static string colorToHex(Color color) => color.ToString();

    /// <summary>White for a text that is no colour.</summary>
    public static Color hexToColor(string? hex) =>
        Color.TryParse(hex?.Replace("0x", "").Replace("#", "").Trim(), out Color color) ? color : Color.White;

    /// <summary>Turns an object so that its x axis points away from the target.</summary>
    public static void RotateImageTo(SceneObject trMy, SceneObject trTarget) =>
        trMy.Rotation = Degrees(trMy.Position - trTarget.Position);

    /// <summary>Turns an object so that its y axis points at the target.</summary>
    public static void RotateImageToPoint(SceneObject trMy, Vector2 trTarget) =>
        trMy.Rotation = Degrees(trMy.Position - trTarget) + 90;

    static float Degrees(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static int Abs(int iVal) => Math.Abs(iVal);

    public static float Abs(float iVal) => Math.Abs(iVal);
}
