/*
 * Turns a list of one of four record types into a byte array and back. Serialize and Deserialize
 * both start from KindOf, which maps the type argument to the kind stored in the header, then pass
 * the items one at a time through the Write or Read method for that type. The stream carries no
 * field names or tags, so a Write method and its Read partner must handle the same fields in the
 * same order. The layout of single values belongs to RecordWriter and RecordReader, and malformed
 * input surfaces as DataFormatException.
 */
namespace LetterTown.Game;

/// <summary>
/// The inner layer of the data container: a list of one known record type as a fixed-schema byte stream,
/// "LTRC", format version, record kind, count, then the records field by field.
/// </summary>
public static class RecordCodec
{
    public static ReadOnlySpan<byte> Magic => "LTRC"u8;
    /// <summary>
    /// Deserialize accepts this version alone. A change to the order or encoding of a record's
    /// fields needs a new number, or data written earlier would be misread.
    /// </summary>
    public const ushort FormatVersion = 1;

    // smallest encoded size of one record or map entry, to bound counts read from a stream
    private const int MinLocal = 3, MinQuestion = 4 * 4 + 5, MinConstruction = 6 * 4 + 5, MinUser = 5;
    /// <summary>
    /// An empty key still costs its four-byte length. The map counts in ReadUser add the smallest
    /// value size to this, for example 4 + 4 = 8 bytes for an _sInt entry.
    /// </summary>
    private const int MinKey = 4;

    /// <summary>
    /// Compares exact types, so a base class or interface as the type argument is refused.
    /// </summary>
    public static RecordKind KindOf(Type t) =>
        t == typeof(LocalInfo) ? RecordKind.LocalInfo
        : t == typeof(QuestionInfo) ? RecordKind.QuestionInfo
        : t == typeof(ConstructionInfo) ? RecordKind.ConstructionInfo
        : t == typeof(UserData) ? RecordKind.UserData
        : throw new ArgumentException($"{t.Name} is not a record type of the data container");

    /// <summary>
    /// The kind comes from T, not from the items, so an empty list still gives a complete stream of
    /// 11 bytes: 4 magic, 2 version, 1 kind, 4 count.
    /// </summary>
    public static byte[] Serialize<T>(IReadOnlyList<T> list) where T : class
    {
        var kind = KindOf(typeof(T));
        var w = new RecordWriter();
        w.Bytes(Magic);
        w.UInt16(FormatVersion);
        w.Byte((byte)kind);
        w.Count(list.Count);
        foreach (var item in list)
        {
            switch (item)
            {
                case LocalInfo l: Write(w, l); break;
                case QuestionInfo q: Write(w, q); break;
                case ConstructionInfo c: Write(w, c); break;
                case UserData u: Write(w, u); break;
                // KindOf has already limited T to the four types above, so only a null item gets
                // here.
                default: throw new ArgumentException("a list of records may not hold null");
            }
        }
        return w.ToArray();
    }

    public static List<T> Deserialize<T>(byte[] data) where T : class
    {
        var want = KindOf(typeof(T));
        var r = new RecordReader(data);
        // Testing the length first makes input shorter than the magic report a bad magic instead
        // of a truncation.
        if (r.Left < Magic.Length || !r.Bytes(Magic.Length, "magic").SequenceEqual(Magic))
            throw new DataFormatException("not a record stream (bad magic)");
        var version = r.UInt16("format version");
        if (version != FormatVersion) throw new DataFormatException($"record format version {version}, expected {FormatVersion}");
        var kind = (RecordKind)r.Byte("record kind");
        if (kind != want) throw new DataFormatException($"the stream holds {kind} records, expected {want}");
        int min = kind switch
        {
            RecordKind.LocalInfo => MinLocal,
            RecordKind.QuestionInfo => MinQuestion,
            RecordKind.ConstructionInfo => MinConstruction,
            _ => MinUser,
        };
        // Bounds the list allocated next: with 100 bytes left, a count of 4 questions passes (4 *
        // 21 = 84) and 5 is refused (105).
        int n = r.Count(min, "record count");
        var list = new List<T>(n);
        for (int i = 0; i < n; i++)
        {
            object item = kind switch
            {
                RecordKind.LocalInfo => ReadLocal(r),
                RecordKind.QuestionInfo => ReadQuestion(r),
                RecordKind.ConstructionInfo => ReadConstruction(r),
                _ => ReadUser(r),
            };
            list.Add((T)item);
        }
        // The last record must end exactly at the end of the data; leftovers mean the count or the
        // field layout disagrees with the stream.
        if (r.Left != 0) throw new DataFormatException($"{r.Left} stray bytes after the last record");
        return list;
    }

    private static void Write(RecordWriter w, LocalInfo l)
    {
        w.Text(l.key); w.Text(l.kor); w.Text(l.eng);
    }

    /// <summary>
    /// Object initialisers run in the order written, so the order of these assignments is the order
    /// of reading.
    /// </summary>
    private static LocalInfo ReadLocal(RecordReader r) => new()
    {
        key = r.Text("key"), kor = r.Text("kor"), eng = r.Text("eng"),
    };

    private static void Write(RecordWriter w, QuestionInfo q)
    {
        w.Int32(q.stage); w.Int32(q.num); w.Int32(q.rightLength); w.Int32(q.exampleCount);
        w.Text(q.questionTxt); w.Text(q.exampleString); w.Text(q.hintString); w.Text(q.genre); w.Text(q.id);
    }

    private static QuestionInfo ReadQuestion(RecordReader r) => new()
    {
        stage = r.Int32("stage"), num = r.Int32("num"), rightLength = r.Int32("rightLength"), exampleCount = r.Int32("exampleCount"),
        questionTxt = r.Text("questionTxt"), exampleString = r.Text("exampleString"), hintString = r.Text("hintString"),
        genre = r.Text("genre"), id = r.Text("id"),
    };

    private static void Write(RecordWriter w, ConstructionInfo c)
    {
        w.Int32(c.id); w.Int32(c.chapter); w.Int32(c.needStar); w.Int32(c.usedStar); w.Int32((int)c.type); w.Int32((int)c.skin);
        w.Text(c.name_kor); w.Text(c.name_eng); w.Text(c.desc_kor); w.Text(c.desc_eng); w.Text(c.unlockAnotherSkin);
    }

    private static ConstructionInfo ReadConstruction(RecordReader r)
    {
        var c = new ConstructionInfo
        {
            id = r.Int32("id"), chapter = r.Int32("chapter"), needStar = r.Int32("needStar"), usedStar = r.Int32("usedStar"),
        };
        int type = r.Int32("type");
        // An undefined type number rejects the whole stream, not just this record.
        if (!Enum.IsDefined((ConstructionType)type)) throw new DataFormatException($"unknown construction type {type}");
        c.type = (ConstructionType)type;
        c.skin = (SkinType)r.Int32("skin");
        c.name_kor = r.Text("name_kor"); c.name_eng = r.Text("name_eng");
        c.desc_kor = r.Text("desc_kor"); c.desc_eng = r.Text("desc_eng");
        c.unlockAnotherSkin = r.Text("unlockAnotherSkin");
        return c;
    }

    /// <summary>
    /// A presence byte before each map keeps a null map (one byte) distinct from an empty one (five
    /// bytes: the mark and a zero count).
    /// </summary>
    private static void Write(RecordWriter w, UserData u)
    {
        if (w.Present(u._bInt != null))
        {
            w.Count(u._bInt!.Count);
            foreach (var (k, v) in u._bInt) { w.Key(k); w.BigInt(v); }
        }
        if (w.Present(u._sInt != null))
        {
            w.Count(u._sInt!.Count);
            foreach (var (k, v) in u._sInt) { w.Key(k); w.Int32(v); }
        }
        if (w.Present(u._list != null))
        {
            w.Count(u._list!.Count);
            foreach (var (k, v) in u._list)
            {
                w.Key(k);
                // A null list is stored as its key and a 0 mark, so the entry itself survives the
                // round trip.
                if (!w.Present(v != null)) continue;
                w.Count(v!.Count);
                foreach (var i in v) w.Int32(i);
            }
        }
        if (w.Present(u._time != null))
        {
            w.Count(u._time!.Count);
            foreach (var (k, v) in u._time) { w.Key(k); w.Time(v); }
        }
        if (w.Present(u._string != null))
        {
            w.Count(u._string!.Count);
            foreach (var (k, v) in u._string) { w.Key(k); w.Text(v); }
        }
    }

    private static UserData ReadUser(RecordReader r)
    {
        // UserData starts with empty maps; clearing them here lets a map marked absent come back
        // as null.
        var u = new UserData { _bInt = null, _sInt = null, _list = null, _time = null, _string = null };
        if (r.Present("_bInt"))
        {
            int n = r.Count(MinKey + 5, "_bInt");
            u._bInt = new(n);
            // C# evaluates the index before the right-hand side, so the key is read before its
            // value, matching Write. A repeated key overwrites the earlier entry instead of
            // failing.
            for (int i = 0; i < n; i++) u._bInt[r.Key("_bInt key")] = r.BigInt("_bInt value");
        }
        if (r.Present("_sInt"))
        {
            int n = r.Count(MinKey + 4, "_sInt");
            u._sInt = new(n);
            for (int i = 0; i < n; i++) u._sInt[r.Key("_sInt key")] = r.Int32("_sInt value");
        }
        if (r.Present("_list"))
        {
            // One byte beyond the key is the minimum, since a null list is only a presence mark.
            int n = r.Count(MinKey + 1, "_list");
            u._list = new(n);
            for (int i = 0; i < n; i++)
            {
                var k = r.Key("_list key");
                List<int>? list = null;
                if (r.Present("_list value"))
                {
                    int m = r.Count(4, "_list value");
                    list = new List<int>(m);
                    for (int j = 0; j < m; j++) list.Add(r.Int32("_list item"));
                }
                u._list[k] = list;
            }
        }
        if (r.Present("_time"))
        {
            int n = r.Count(MinKey + 1, "_time");
            u._time = new(n);
            for (int i = 0; i < n; i++) u._time[r.Key("_time key")] = r.Time("_time value");
        }
        if (r.Present("_string"))
        {
            int n = r.Count(MinKey + 1, "_string");
            u._string = new(n);
            for (int i = 0; i < n; i++) u._string[r.Key("_string key")] = r.Text("_string value");
        }
        return u;
    }
}
