// Writes the Qur'an reference fixture of the tests from an unpacked quran-json package:
// Al-Fatihah and the short surahs (93 to 114) whole, and every verse that a "QS. Name [n]: v"
// reference of the content pack cites. Called by tools/refresh-quran-fixture.sh.
// Usage: node tools/quran-fixture.mjs PACKAGE_DIR CONTENT_DIR OUT_FILE
import { readFileSync, writeFileSync, readdirSync, statSync } from "node:fs";
import { join } from "node:path";

const [packageDir, contentDir, outFile] = process.argv.slice(2);
const pkg = JSON.parse(readFileSync(join(packageDir, "package.json"), "utf8"));

const whole = new Set([1, ...Array.from({ length: 22 }, (_, i) => 93 + i)]);
const cited = new Map(); // chapter -> set of verse numbers

function walk(value) {
  if (Array.isArray(value)) return value.forEach(walk);
  if (value === null || typeof value !== "object") return;
  for (const [key, v] of Object.entries(value)) {
    const m = key === "reference" && typeof v === "string" && /^QS\. .+ \[(\d+)\]: (\d+)(?:-(\d+))?/.exec(v);
    if (m) {
      const chapter = Number(m[1]), first = Number(m[2]), last = Number(m[3] ?? m[2]);
      if (!cited.has(chapter)) cited.set(chapter, new Set());
      for (let n = first; n <= last; n++) cited.get(chapter).add(n);
    }
    walk(v);
  }
}
function jsonFiles(dir) {
  return readdirSync(dir).flatMap((name) => {
    const path = join(dir, name);
    if (statSync(path).isDirectory()) return ["audio", "images", "fonts"].includes(name) ? [] : jsonFiles(path);
    return name.endsWith(".json") ? [path] : [];
  });
}
for (const file of jsonFiles(contentDir)) walk(JSON.parse(readFileSync(file, "utf8")));

const ids = [...new Set([...whole, ...cited.keys()])].sort((a, b) => a - b);
const chapters = ids.map((id) => {
  const c = JSON.parse(readFileSync(join(packageDir, "dist", "chapters", "id", `${id}.json`), "utf8"));
  const keep = whole.has(id) ? () => true : (v) => cited.get(id).has(v.id);
  return {
    id: c.id,
    name: c.name,
    transliteration: c.transliteration,
    total_verses: c.total_verses,
    verses: c.verses.filter(keep).map((v) => ({ id: v.id, text: v.text, translation: v.translation })),
  };
});

const fixture = { source: `${pkg.name} ${pkg.version}, dist/chapters/id/N.json`, license: pkg.license, chapters };
// One verse a line, so that a refresh shows in a diff verse by verse.
const lines = JSON.stringify(fixture, null, 1)
  .replace(/\{\n\s+"id": (\d+),\n\s+"text": (".*"),\n\s+"translation": (".*")\n\s+\}/g, '{ "id": $1, "text": $2, "translation": $3 }');
writeFileSync(outFile, lines + "\n");
console.log(`${outFile}: ${chapters.length} chapters, ${chapters.reduce((n, c) => n + c.verses.length, 0)} verses`);
