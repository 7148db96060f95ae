using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Gatewake.Game;

/// <summary>
/// Turns a record into Base64 of JSON and back. A record is its public fields; an object that the record reaches by two routes
/// (a bay and its cells) comes back as one object. The data names no types.
/// </summary>
public static class RecordCodec
{
    static readonly SharedReferences References = new();

    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReferenceHandler = References,
        // A garbled name would otherwise pass for an absent field.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
        Converters = { new ArrayShapes() },
    };

    public static string Encode<T>(T record) where T : class
    {
        using (References.Begin())
            return Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(record, Options));
    }

    /// <exception cref="FormatException">The text is not a record of this kind.</exception>
    public static T Decode<T>(string text) where T : class
    {
        try
        {
            T record;
            using (References.Begin())
                record = JsonSerializer.Deserialize<T>(Convert.FromBase64String(text), Options) ?? throw new JsonException("No record.");
            if (record is ICheckedRecord checkedRecord && checkedRecord.Fault() is { } fault)
                throw new FormatException($"it cannot be used: {fault}");
            return record;
        }
        catch (Exception problem) when (problem is JsonException or InvalidCastException)
        {
            throw new FormatException(problem.Message, problem);
        }
    }

    /// <summary>
    /// Decodes a long-lived record field by field: a field that is missing or cannot be read is taken from the copy before
    /// where that copy gives it, and otherwise takes its default; the record then puts right what it can, and each repair is
    /// added to <paramref name="repairs"/>. Only a text that is no record at all, or a record that stays unusable, is
    /// refused.
    /// </summary>
    /// <param name="defaulted">The fields that the text could not give, whether the copy before gave them or their defaults.</param>
    /// <param name="earlier">The text of the copy before, read only when a field is wanted from it.</param>
    /// <exception cref="FormatException">The text is not a record, or the record cannot be used even so.</exception>
    public static T DecodeRepairing<T>(string text, List<string> repairs, HashSet<string> defaulted, Func<string?>? earlier = null)
        where T : class, IRepairedRecord, new()
    {
        repairs.Clear();
        defaulted.Clear();
        try
        {
            using JsonDocument document = JsonDocument.Parse(Convert.FromBase64String(text));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("No record.");
            var record = (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
            Dictionary<string, FieldInfo> fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
                .ToDictionary(field => field.Name);
            var read = new HashSet<string>();
            var unreadable = new Dictionary<string, string>();
            using (References.Begin())
            {
                foreach (JsonProperty member in document.RootElement.EnumerateObject())
                {
                    if (member.Name.StartsWith('$'))
                        continue;
                    if (!fields.TryGetValue(member.Name, out FieldInfo? field))
                    {
                        repairs.Add($"its field {Shown(member.Name)} is none of a {typeof(T).Name} and is left out");
                    }
                    else if (TryRead(member.Value, field.FieldType, out object? value))
                    {
                        field.SetValue(record, value);
                        read.Add(field.Name);
                        unreadable.Remove(field.Name);
                    }
                    else if (!read.Contains(field.Name))
                    {
                        unreadable[field.Name] = Shown(member.Value.GetRawText());
                    }
                }
            }
            T? blank = null;
            (T Record, HashSet<string> Defaulted)? before = null;
            bool beforeRead = false;
            foreach (FieldInfo field in fields.Values.Where(field => !read.Contains(field.Name)))
            {
                string fault = unreadable.TryGetValue(field.Name, out string? shown)
                    ? $"its {field.Name} {shown} cannot be read" : $"its {field.Name} is missing";
                defaulted.Add(field.Name);
                if (!beforeRead)
                    (before, beforeRead) = (Earlier<T>(earlier), true);
                if (before is { } copy && !copy.Defaulted.Contains(field.Name))
                {
                    field.SetValue(record, field.GetValue(copy.Record));
                    repairs.Add($"{fault}, so it is taken from the copy before");
                    continue;
                }
                // Made only now: making one draws from the game's chance, which reading a sound record must not change.
                field.SetValue(record, field.GetValue(blank ??= new T()));
                repairs.Add($"{fault}, so it takes its default");
            }
            record.Repair(repairs);
            if (record.Fault() is { } unusable)
                throw new FormatException($"it cannot be used: {unusable}");
            return record;
        }
        catch (Exception problem) when (problem is JsonException or InvalidCastException)
        {
            throw new FormatException(problem.Message, problem);
        }
    }

    /// <summary>The copy before, as far as it can be read itself; null where it cannot.</summary>
    static (T Record, HashSet<string> Defaulted)? Earlier<T>(Func<string?>? earlier) where T : class, IRepairedRecord, new()
    {
        if (earlier?.Invoke() is not { } text)
            return null;
        try
        {
            HashSet<string> defaulted = [];
            return (DecodeRepairing<T>(text, [], defaulted), defaulted);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    static bool TryRead(JsonElement element, Type type, out object? value)
    {
        try
        {
            value = element.Deserialize(type, Options);
            return true;
        }
        catch (Exception problem) when (problem is JsonException or InvalidCastException or FormatException or NotSupportedException)
        {
            value = null;
            return false;
        }
    }

    /// <summary>Enough of a stored text to know it by in the log.</summary>
    static string Shown(string text) => text.Length <= LongestShown ? text : text[..LongestShown] + "…";

    const int LongestShown = 40;

    static void FieldsOnly(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        foreach (JsonPropertyInfo computed in type.Properties.Where(member => member.AttributeProvider is not FieldInfo).ToList())
            type.Properties.Remove(computed);

        // A constructor that reads mark-up would draw from lists; every field is about to be read anyway.
        type.CreateObject ??= () => RuntimeHelpers.GetUninitializedObject(type.Type);
    }

    /// <summary>One set of object ids for a whole record, shared with the converters that the serializer calls.</summary>
    sealed class SharedReferences : ReferenceHandler
    {
        [ThreadStatic]
        static Ids? current;

        public IDisposable Begin() => current = new Ids();

        public override ReferenceResolver CreateResolver() => current ?? throw new InvalidOperationException("No record is open.");

        sealed class Ids : ReferenceResolver, IDisposable
        {
            readonly Dictionary<string, object> objects = [];
            readonly Dictionary<object, string> ids = new(ReferenceEqualityComparer.Instance);

            public override void AddReference(string referenceId, object value) => objects[referenceId] = value;

            public override object ResolveReference(string referenceId) =>
                objects.GetValueOrDefault(referenceId) ?? throw new JsonException($"There is no object {referenceId}.");

            public override string GetReference(object value, out bool alreadyExists)
            {
                alreadyExists = !ids.TryAdd(value, $"{ids.Count + 1}");
                return ids[value];
            }

            public void Dispose() => current = null;
        }
    }

    /// <summary>Writes enumeration arrays as plain arrays and grids as arrays of columns.</summary>
    sealed class ArrayShapes : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsArray
            ? type.GetArrayRank() == 2
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(EnumArray<,>);

        public override JsonConverter? CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter?)Activator.CreateInstance(type.IsArray
                ? typeof(GridConverter<>).MakeGenericType(type.GetElementType()!)
                : typeof(EnumArrayConverter<,>).MakeGenericType(type.GetGenericArguments()));
    }

    sealed class EnumArrayConverter<TEnum, T> : JsonConverter<EnumArray<TEnum, T>> where TEnum : struct, Enum
    {
        public override EnumArray<TEnum, T> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(JsonSerializer.Deserialize<T[]>(ref reader, options) ?? []);

        public override void Write(Utf8JsonWriter writer, EnumArray<TEnum, T> array, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, array.ToArray(), options);
    }

    sealed class GridConverter<T> : JsonConverter<T[,]>
    {
        public override T[,] Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            T[]?[] columns = JsonSerializer.Deserialize<T[]?[]>(ref reader, options) ?? [];
            var grid = new T[columns.Length, columns.FirstOrDefault()?.Length ?? 0];
            for (int x = 0; x < columns.Length; x++)
            {
                if (columns[x] is not { } column || column.Length != grid.GetLength(1))
                    throw new JsonException("The columns of a grid differ in length.");
                for (int y = 0; y < column.Length; y++)
                    grid[x, y] = column[y];
            }
            return grid;
        }

        public override void Write(Utf8JsonWriter writer, T[,] grid, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, grid.Cast<T>().Chunk(Math.Max(1, grid.GetLength(1))).ToArray(), options);
    }
}
