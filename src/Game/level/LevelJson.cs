using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Reader and writer of the level documents: members by their exact field names, vectors as objects
/// with "x", "y" and "z" (other members of a vector are ignored), unknown members ignored.
/// </summary>
public static class LevelJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new Vector3Converter() },
    };

    /// <summary>The parsed document, or null with an error naming the source and the reader's position.</summary>
    public static T? Parse<T>(string text, string source)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException e)
        {
            Log.Error(source + " is not a valid document: " + e.Message);
            return null;
        }
    }

    public static string Write<T>(T data) => JsonSerializer.Serialize(data, Options);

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
