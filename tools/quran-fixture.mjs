// Writes the Qur'an fixture of the tests from the reference text of the Indonesian standard mushaf (one JSON
// file a surah, as in ../shared/refs/quran-kemenag/): the verses the content pack quotes and nothing more.
// Those are every verse of a surah the pack recites (a reading whose Arabic carries verse marks ﴿n﴾; the surah
// is the one whose words it shares the most) and every verse a "QS. Name [n]: v" reference names.
// Called by tools/refresh-quran-fixture.sh.
// Usage: node tools/quran-fixture.mjs REFERENCE_DIR CONTENT_DIR OUT_FILE
import { readFileSync, writeFileSync, readdirSync, statSync } from "node:fs";
import { join } from "node:path";

const [referenceDir, contentDir, outFile] = process.argv.slice(2);
const surah = (n) => JSON.parse(readFileSync(join(referenceDir, `${String(n).padStart(3, "0")}.json`), "utf8"));

// Only to find which surah a recitation is: its letters, without marks, alif forms or hamza seats.
const letters = (text) =>
  text.normalize("NFD").replace(/[\p{Mn}\u0640]/gu, "").replace(/[اٱءە]/g, "").replace(/ى/g, "ي")
    .split(/\s+/).filter((w) => /\p{L}/u.test(w));

const whole = new Set(); // surahs recited whole
const cited = new Map(); // surah -> set of verse numbers
const recited = [];

function walk(value) {
  if (Array.isArray(value)) return value.forEach(walk);
  if (value === null || typeof value !== "object") return;
  const m = typeof value.reference === "string" && /^QS\. .+ \[(\d+)\]: (\d+)(?:-(\d+))?/.exec(value.reference);
  if (m) {
    const n = Number(m[1]), first = Number(m[2]), last = Number(m[3] ?? m[2]);
    if (!cited.has(n)) cited.set(n, new Set());
    for (let v = first; v <= last; v++) cited.get(n).add(v);
  } else if (typeof value.arabic === "string" && value.arabic.includes("﴿")) {
    recited.push(value.arabic);
  }
  Object.values(value).forEach(walk);
}
function jsonFiles(dir) {
  return readdirSync(dir).flatMap((name) => {
    const path = join(dir, name);
    if (statSync(path).isDirectory()) return ["audio", "images", "fonts"].includes(name) ? [] : jsonFiles(path);
    return name.endsWith(".json") ? [path] : [];
  });
}
for (const file of jsonFiles(contentDir)) walk(JSON.parse(readFileSync(file, "utf8")));

const all = Array.from({ length: 114 }, (_, i) => surah(i + 1));
for (const text of recited) {
  // The surah whose words, as a set, overlap the recitation's the most for their number (Jaccard).
  const quoted = new Set(letters(text));
  const overlap = (s) => {
    const words = new Set(letters(Object.values(s.verses).join(" ")));
    const shared = [...words].filter((w) => quoted.has(w)).length;
    return shared / (words.size + quoted.size - shared);
  };
  whole.add(all.reduce((best, s) => (overlap(s) > overlap(best) ? s : best)).number);
}

const ids = [...new Set([...whole, ...cited.keys()])].sort((a, b) => a - b);
const chapters = ids.map((n) => {
  const s = all[n - 1];
  const keep = Object.keys(s.verses).map(Number).filter((v) => whole.has(n) || cited.get(n).has(v));
  return {
    id: s.number,
    name_latin: s.name_latin,
    total_verses: Object.keys(s.verses).length,
    verses: keep.map((v) => ({ id: v, text: s.verses[v], translation: s.translation_id[v] })),
  };
});

const fixture = { source: "Mushaf Standar Indonesia, the Ministry of Religious Affairs' text and translation (see README.md)", chapters };
// One verse a line, so that a refresh shows in a diff verse by verse.
const lines = JSON.stringify(fixture, null, 1)
  .replace(/\{\n\s+"id": (\d+),\n\s+"text": (".*"),\n\s+"translation": (".*")\n\s+\}/g, '{ "id": $1, "text": $2, "translation": $3 }');
writeFileSync(outFile, lines + "\n");
console.log(`${outFile}: ${chapters.length} chapters, ${chapters.reduce((k, c) => k + c.verses.length, 0)} verses`);
