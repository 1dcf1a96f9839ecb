using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Reader and writer of the level documents: members by their exact field names, vectors as objects
/// with "x", "y" and "z" (other members of a vector are ignored), unknown members ignored. Only the
/// document types of <see cref="LevelJsonContext"/> are known to it.
/// </summary>
public static class LevelJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new Vector3Converter() },
        TypeInfoResolver = LevelJsonContext.Default,
    };

    /// <summary>The parsed document, or null with an error naming the source and the reader's position.</summary>
    public static T? Parse<T>(string text, string source)
        where T : class
    {
        try
        {
            var document = JsonSerializer.Deserialize<T>(text, Options);
            if (document == null)
            {
                Log.Error(source + " is empty");
            }

            return document;
        }
        catch (JsonException e)
        {
            Log.Error(source + " is not a valid document: " + e.Message);
            return null;
        }
    }

    public static string Write<T>(T data) => JsonSerializer.Serialize(data, Options);

    /// <summary>A list read as null becomes empty, and null entries are dropped, so builders never meet a hole.</summary>
    public static List<T> Clean<T>(List<T>? list)
        where T : class
    {
        list ??= new List<T>();
        list.RemoveAll(static entry => entry == null);
        return list;
    }

    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                throw new JsonException("a vector must be an object with x, y and z");
            }

            var value = Vector3.Zero;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var member = reader.GetString();
                reader.Read();
                if (reader.TokenType != JsonTokenType.Number)
                {
                    reader.Skip();
                    continue;
                }

                switch (member)
                {
                    case "x":
                        value.X = reader.GetSingle();
                        break;
                    case "y":
                        value.Y = reader.GetSingle();
                        break;
                    case "z":
                        value.Z = reader.GetSingle();
                        break;
                }
            }

            return value;
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", value.X);
            writer.WriteNumber("y", value.Y);
            writer.WriteNumber("z", value.Z);
            writer.WriteEndObject();
        }
    }
}
