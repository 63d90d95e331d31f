/*
 * Checks how DataContainer and RecordCodec turn lists of records into one line of text and back.
 * Round trips compare each kind of value, including null, empty and extreme ones, with a fresh
 * record from FullRecord. Damage tests feed in cut, altered or foreign data and accept only
 * DataFormatException as the failure. Tests that alter single bytes call RecordCodec directly,
 * below the encryption, and the last test opens a written file with the openssl program to check
 * the outer layers independently.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

public sealed class ContainerTests : IDisposable
{
    /// <summary>
    /// Its 32 ASCII characters are 32 bytes, which is the AES-256 case of the openssl test; it is a
    /// constant so that the attribute there can use it.
    /// </summary>
    private const string Key = "q8Vd3LxT7mWc2RzN5pHa9KsE4fJu6YbG";
    /// <summary>
    /// The test framework makes a new instance for each test, so each has its own directory,
    /// removed again by Dispose.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("lt-container-").FullName;
    private readonly DataContainer _box = new(Key);

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Gives equal values on each call, so a second call can serve as the expected record. It mixes
    /// null, empty, negative and extreme values, as each of these must survive as itself.
    /// </summary>
    private static UserData FullRecord()
    {
        var u = new UserData();
        u.SetInt(USER_DATA.Star, 42);
        u.SetInt("skin_0", 1);
        u.SetString(USER_DATA.Uid, "기기-1\n둘째 줄");
        u.SetString("absent", null);
        u.SetString("empty", "");
        u.SetList(USER_DATA.ClearStage, new List<int> { 1, 2, int.MaxValue, int.MinValue });
        u.SetList(USER_DATA.CurrentClearIdx, new List<int>());
        u.SetList(USER_DATA.InitialHintedIndex, null);
        // A leap day with 1234567 extra ticks of 100 ns, or 0.1234567 s: a format that kept only
        // milliseconds would lose the end.
        u.SetTime(USER_DATA.SaveTime, new DateTime(2024, 2, 29, 23, 59, 58, DateTimeKind.Local).AddTicks(1234567));
        u.SetTime(USER_DATA.GlassTime, new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(1));
        u.SetTime(USER_DATA.ShareTime, null);
        // Seven to the power 80 needs about 225 bits, so it cannot pass through a 64-bit integer,
        // and the sign must survive too.
        u.SetBigInt(USER_DATA.MyRankPoint, -BigInteger.Pow(7, 80));
        return u;
    }

    [Fact]
    public void UserRecordRoundTripsEveryKindOfValue()
    {
        var back = _box.DeserializeFromString<UserData>(_box.Serialize(new List<UserData> { FullRecord() })).Single();
        var want = FullRecord();
        Assert.Equal(want._sInt, back._sInt);
        Assert.Equal(want._string, back._string);
        // A key with a null value must come back as a present key, which is not the same as a
        // missing one.
        Assert.True(back._string!.ContainsKey("absent") && back._string["absent"] == null);
        Assert.Equal(want._list!.Keys, back._list!.Keys);
        Assert.Equal(want._list[nameof(USER_DATA.ClearStage)], back._list[nameof(USER_DATA.ClearStage)]);
        // An empty list and a null list are different values and must not be merged.
        Assert.Empty(back._list[nameof(USER_DATA.CurrentClearIdx)]!);
        Assert.Null(back._list[nameof(USER_DATA.InitialHintedIndex)]);
        Assert.Equal(want._bInt, back._bInt);
        Assert.True(back._time!.ContainsKey(nameof(USER_DATA.ShareTime)));
        Assert.Null(back.GetTime(USER_DATA.ShareTime));
        foreach (var key in new[] { USER_DATA.SaveTime, USER_DATA.GlassTime })
        {
            // Equality of DateTime ignores Kind, so ticks and Kind are compared separately; one
            // sample is local and the other UTC.
            Assert.Equal(want.GetTime(key)!.Value.Ticks, back.GetTime(key)!.Value.Ticks);
            Assert.Equal(want.GetTime(key)!.Value.Kind, back.GetTime(key)!.Value.Kind);
        }
    }

    [Fact]
    public void AbsentMapsStayAbsentAndAreCreatedOnFirstUse()
    {
        var u = new UserData { _string = null, _time = null };
        var back = _box.DeserializeFromString<UserData>(_box.Serialize(new List<UserData> { u })).Single();
        // These checks must come before GetString, because reading a text creates the missing map
        // and returns an empty string.
        Assert.Null(back._string);
        Assert.Null(back._time);
        Assert.NotNull(back._sInt);
        Assert.Equal("", back.GetString(USER_DATA.Uid));
        Assert.NotNull(back._string);
    }

    [Fact]
    public void TableRowsRoundTripAsOneLine()
    {
        var q = new QuestionInfo
        {
            stage = 7, num = 3, questionTxt = "첫 줄\n둘째 줄\n셋째 줄", rightLength = 2, exampleString = "사과배감",
            hintString = "ㅅㄱ", exampleCount = 4, genre = "과일", id = null,
        };
        var c = new ConstructionInfo
        {
            id = 12, chapter = 2, needStar = 3, usedStar = 1, type = ConstructionType.garage, name_kor = "차고",
            name_eng = "Garage", desc_kor = null, desc_eng = "", skin = (SkinType)3, unlockAnotherSkin = "|2||3|",
        };
        var text = _box.Serialize(new List<QuestionInfo> { q });
        // The question holds line breaks of its own, yet the container text may have none, since a
        // reader of the file stops at the first line.
        Assert.DoesNotContain('\n', text);
        var bq = _box.DeserializeFromString<QuestionInfo>(text).Single();
        // Tuples compare all the fields in one check; id is null here and must not return as an
        // empty string.
        Assert.Equal((q.stage, q.num, q.questionTxt, q.rightLength, q.exampleString, q.hintString, q.exampleCount, q.genre, q.id),
            (bq.stage, bq.num, bq.questionTxt, bq.rightLength, bq.exampleString, bq.hintString, bq.exampleCount, bq.genre, bq.id));
        var bc = _box.DeserializeFromString<ConstructionInfo>(_box.Serialize(new List<ConstructionInfo> { c })).Single();
        Assert.Equal((c.id, c.chapter, c.needStar, c.usedStar, c.type, c.name_kor, c.name_eng, c.desc_kor, c.desc_eng, c.skin, c.unlockAnotherSkin),
            (bc.id, bc.chapter, bc.needStar, bc.usedStar, bc.type, bc.name_kor, bc.name_eng, bc.desc_kor, bc.desc_eng, bc.skin, bc.unlockAnotherSkin));
        var l = new LocalInfo { key = "k", kor = null, eng = "two\nlines" };
        var bl = _box.DeserializeFromString<LocalInfo>(_box.Serialize(new List<LocalInfo> { l })).Single();
        Assert.Equal((l.key, l.kor, l.eng), (bl.key, bl.kor, bl.eng));
        // A list without rows is valid and gives an empty list, not an error.
        Assert.Empty(_box.DeserializeFromString<LocalInfo>(_box.Serialize(new List<LocalInfo>())));
    }

    [Fact]
    public void FileIsOneLineAndOnlyTheFirstLineIsRead()
    {
        var path = Path.Combine(_dir, "t.bin");
        _box.Write(new List<LocalInfo> { new() { key = "a", kor = "가\n나", eng = "b" } }, path);
        var text = File.ReadAllText(path);
        Assert.EndsWith("\n", text);
        // Trimming the final line break leaves one piece, so neither the record's text nor the
        // encoding added a break.
        Assert.Single(text.TrimEnd('\n').Split('\n'));
        File.AppendAllText(path, "garbage that is not base64 !!!\nmore\n");
        Assert.Equal("가\n나", _box.Read<LocalInfo>(path).Single().kor);
        // Writing must leave only the target file behind, with no temporary file in the directory.
        Assert.Equal(new[] { path }, Directory.GetFiles(_dir));
    }

    /// <summary>
    /// Each entry turns a good text into a bad one, and some ignore the input. The block cut keeps
    /// 32 bytes, two whole AES blocks, so the length still looks right for decryption and the error
    /// has to be found later. The same holds for the random base64, since 4096 is a multiple of 16.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damage => new()
    {
        { "wrong key", text => new DataContainer("another-key-of16").Serialize(new List<UserData> { new() }) },
        { "truncated", text => text.Substring(0, text.Length / 2) },
        { "cut to blocks", text => Convert.ToBase64String(Convert.FromBase64String(text).AsSpan(0, 32).ToArray()) },
        { "not base64", text => "%%%%" + text },
        { "empty", _ => "" },
        { "random bytes", _ => Encoding.Latin1.GetString(RandomBytes(4096, 1)) },
        { "random base64", _ => Convert.ToBase64String(RandomBytes(4096, 2)) },
    };

    /// <summary>
    /// A fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int n, int seed)
    {
        var b = new byte[n];
        new Random(seed).NextBytes(b);
        return b;
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedContainersFailWithAnError(string what, Func<string, string> damage)
    {
        var good = _box.Serialize(new List<UserData> { FullRecord() });
        var e = Record.Exception(() => _box.DeserializeFromString<UserData>(damage(good)));
        // Without an exception e is null and the type test is false, so damage that goes unnoticed
        // fails too, reported as "no error".
        Assert.True(e is DataFormatException, $"{what}: {e?.GetType().Name ?? "no error"}");
    }

    [Fact]
    public void WrongRecordKindIsAnError()
    {
        var text = _box.Serialize(new List<LocalInfo> { new() { key = "a" } });
        // The key is right and the text decodes, so only the stored record kind can reveal the
        // mistake; the message must name the kind found.
        Assert.Contains("LocalInfo", Assert.Throws<DataFormatException>(() => _box.DeserializeFromString<UserData>(text)).Message);
    }

    [Fact]
    public void EveryTruncationOfTheRecordStreamFailsCleanly()
    {
        var bytes = RecordCodec.Serialize(new List<UserData> { FullRecord() });
        // Tries each length from 0 up to one byte short of the whole; the full length is left out
        // because it is valid.
        for (int n = 0; n < bytes.Length; n++)
            Assert.Throws<DataFormatException>(() => RecordCodec.Deserialize<UserData>(bytes.AsSpan(0, n).ToArray()));
    }

    [Fact]
    public void HugeCountsAreRefusedBeforeAllocating()
    {
        // magic, version 1, kind QuestionInfo, count int.MaxValue and nothing else
        var bytes = "LTRC"u8.ToArray().Concat(new byte[] { 1, 0, 2, 0xff, 0xff, 0xff, 0x7f }).ToArray();
        Assert.Contains("bad count", Assert.Throws<DataFormatException>(() => RecordCodec.Deserialize<QuestionInfo>(bytes)).Message);
        // a user record whose text map claims a 2 GB key
        var user = RecordCodec.Serialize(new List<UserData> { new() { _string = new() { ["k"] = "v" } } });
        // The key k is one byte with its four-byte length just before it. The search runs from the
        // end, as an earlier byte may have the same value.
        int keyLength = Array.LastIndexOf(user, (byte)'k') - 4;
        // The length is little-endian, so this is its highest byte: 1 becomes 0x7f000001, or
        // 2130706433, far beyond the data.
        user[keyLength + 3] = 0x7f;
        Assert.Throws<DataFormatException>(() => RecordCodec.Deserialize<UserData>(user));
    }

    [Fact]
    public void FlippedBytesFailOnlyWithFormatErrors()
    {
        var bytes = RecordCodec.Serialize(new List<UserData> { FullRecord() });
        var rng = new Random(5);
        for (int i = 0; i < 2000; i++)
        {
            var copy = (byte[])bytes.Clone();
            // The shift picks one of eight bits, so each round flips a single bit in a fresh
            // clone.
            copy[rng.Next(copy.Length)] ^= (byte)(1 << rng.Next(8));
            var e = Record.Exception(() => RecordCodec.Deserialize<UserData>(copy));
            // No error is also accepted, because a flip inside a number or text can give a
            // different but well-formed record.
            Assert.True(e == null || e is DataFormatException, e?.ToString());
        }
    }

    /// <summary>
    /// The key length selects the cipher: 16, 24 and 32 bytes stand for AES-128, AES-192 and
    /// AES-256.
    /// </summary>
    [OpensslTheory]
    [InlineData("0123456789abcdef", "aes-128-ecb")]
    [InlineData("0123456789abcdef01234567", "aes-192-ecb")]
    [InlineData(Key, "aes-256-ecb")]
    public void OpensslOpensTheOuterLayers(string key, string cipher)
    {
        var box = new DataContainer(key);
        var path = Path.Combine(_dir, "u.bin");
        var list = new List<UserData> { FullRecord() };
        box.Write(list, path);
        var hexKey = Convert.ToHexString(Encoding.UTF8.GetBytes(key));
        var psi = new ProcessStartInfo(OpensslTheoryAttribute.OpensslPath!)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        // The -K option takes the raw key in hex, so no password derivation is involved, and -A
        // reads the base64 as one long line.
        foreach (var a in new[] { "enc", "-d", "-" + cipher, "-K", hexKey, "-nosalt", "-base64", "-A", "-in", path }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // The output is read before waiting for the exit, since a child blocked on a full pipe
        // would not end.
        var plain = p.StandardOutput.ReadToEnd();
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, err);
        // What openssl decrypts is again base64, this time of the record stream, so the file has
        // two base64 layers with AES between them.
        Assert.Equal(Convert.ToBase64String(RecordCodec.Serialize(list)), plain);
    }
}
