#!/usr/bin/env python3
"""Fault campaign against the built game, run by hand (not part of the test suite).

    dotnet build src/App && python3 tools/faults/campaign.py [--quick] [--seed N] [--jobs J]

It copies the built app (src/App/bin/Debug/net10.0, assets included) to a scratch folder and runs it
headless many times against:
  stores    damaged settings files (flipped bytes, truncations, bad headers, odd tables and rows)
  busy      a settings file held by another connection at start and during play
  kills     kill -9 at a random moment of play, then a start that must find a sound file
  layouts   mutated claw layout files, played with --scene Levels --level N
  remote    mutated remote-settings.json files
  scripts   mutated input scripts
  cmdlines  odd command lines
  rescue    kill -9 at a random moment of a start that rescues a damaged store, then starts that must keep its rows
  fulldisk  a start with 8 to 32 KB free (a small file system in a mount namespace, where unshare allows it)
  files     data files that are pipes, links to /dev/zero or far too large; a script saved with a byte-order mark
  puzzles   puzzle level files with huge boards, overflowing sizes and thousands of goals
  guards    the lock file as a folder or deleted in play, an assets folder planted above the program,
            the log on a full disk, a huge saved window size (with a virtual screen), counts near 2^31
Each run ends as one outcome; the tally is printed per group. A crash (an unhandled exception, an
exit code outside 0..2, a run that does not end in time) is printed in full.
"""

import argparse
import collections
import concurrent.futures
import json
import os
import random
import re
import shutil
import signal
import sqlite3
import subprocess
import sys
import tempfile
import threading
import time

REPO = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
BUILT = os.path.join(REPO, "src", "App", "bin", "Debug", "net10.0")
TIMEOUT = 60

SCHEMA = ("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL CHECK (type IN (0, 1, 2)), "
          "int_value INTEGER, real_value REAL, text_value TEXT)")


class Campaign:
    def __init__(self, work, rng, jobs):
        self.work = work
        self.rng = rng
        self.jobs = jobs
        self.app = os.path.join(work, "app")
        self.tally = collections.OrderedDict()
        self.crashes = []
        self.lock = threading.Lock()
        self.counter = 0

    # ---- running the game ----

    def folder(self, name):
        with self.lock:
            self.counter += 1
            n = self.counter
        path = os.path.join(self.work, "runs", "%s-%05d" % (name, n))
        os.makedirs(path)
        return path

    def run(self, args, app=None, timeout=TIMEOUT):
        start = time.monotonic()
        try:
            p = subprocess.run(["dotnet", os.path.join(app or self.app, "ClawBlocks.dll")] + args,
                               capture_output=True, timeout=timeout, cwd=self.work)
            out, err, code = p.stdout.decode("utf-8", "replace"), p.stderr.decode("utf-8", "replace"), p.returncode
        except subprocess.TimeoutExpired as e:
            out = (e.stdout or b"").decode("utf-8", "replace")
            err = (e.stderr or b"").decode("utf-8", "replace")
            code = "timeout"
        return code, out, err, time.monotonic() - start

    def record(self, group, outcome, detail=None):
        with self.lock:
            self.tally.setdefault(group, collections.Counter())[outcome] += 1
            if detail is not None:
                self.crashes.append((group, outcome, detail))

    def judge(self, group, args, code, out, err, seconds, outcome):
        """Records a crash when the run crashed, else the given outcome."""
        crashed = code == "timeout" or code not in (0, 1, 2) or "Unhandled exception" in err or "Unhandled exception" in out
        if crashed:
            self.record(group, "CRASH", "args %s\nexit %s after %.1f s\n%s" % (shorten(args), code, seconds, err[-3000:]))
        elif re.search(r"[A-Z]{4,} [A-Z]{3,}", outcome):
            # A fault that is not a crash (progress not saved, a bad value kept, ...): shown like one.
            self.record(group, outcome, "args %s\nexit %s after %.1f s\n%s" % (shorten(args), code, seconds, err[-1500:]))
        else:
            self.record(group, outcome)
        return not crashed

    def parallel(self, jobs):
        with concurrent.futures.ThreadPoolExecutor(self.jobs) as pool:
            for f in [pool.submit(j) for j in jobs]:
                f.result()

    # ---- damaged stores ----

    def good_store(self):
        """A store written by the game itself: a headless run that saves its progress."""
        data = self.folder("seed-store")
        code, out, err, _ = self.run(["--headless", "--fixed-dt", "--level", "12", "--frames", "200", "--data-dir", data])
        if code != 0:
            sys.exit("the game does not run: " + err)
        db = sqlite3.connect(os.path.join(data, "prefs.db"))
        db.executemany("INSERT OR REPLACE INTO prefs VALUES (?, ?, ?, ?, ?)",
                       [("Diamond", 0, 750, None, None), ("ScoreHighest", 0, 73576, None, None),
                        ("Volume", 1, None, 0.5, None), ("name", 2, None, None, "miner")] +
                       [("filler%d" % i, 2, None, None, "x" * 300) for i in range(60)])
        db.commit()
        db.execute("PRAGMA wal_checkpoint(TRUNCATE)")
        db.close()
        with open(os.path.join(data, "prefs.db"), "rb") as f:
            return f.read()

    def store_damages(self, good, count):
        rng = self.rng
        fixed = [
            ("empty file", b""),
            ("one byte", b"S"),
            ("text file", b"Diamond=100\n"),
            ("random bytes", bytes(rng.randrange(256) for _ in range(8192))),
            ("header only", good[:100]),
            ("schema format 104", patch(good, 44, b"\x00\x00\x00\x68")),
            ("read version 9", patch(good, 18, b"\x09\x09")),
            ("freelist pointer", patch(good, 32, b"\x00\x0f\x42\x40")),
            ("page size 3", patch(good, 16, b"\x00\x03")),
        ]
        for sql_name, statements in [
            ("no NOT NULL, NULL key", ["CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER, int_value INTEGER, real_value REAL, text_value TEXT)",
                                       "INSERT INTO prefs VALUES ('Level', 0, 9, NULL, NULL)", "INSERT INTO prefs VALUES (NULL, 0, 5, NULL, NULL)"]),
            ("no NOT NULL, NULL type", ["CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER, int_value INTEGER, real_value REAL, text_value TEXT)",
                                        "INSERT INTO prefs VALUES ('Level', 0, 9, NULL, NULL)", "INSERT INTO prefs VALUES ('Diamond', NULL, 5, NULL, NULL)"]),
            ("keys not unique", ["CREATE TABLE prefs (key TEXT, type INTEGER, int_value INTEGER, real_value REAL, text_value TEXT)",
                                 "INSERT INTO prefs VALUES ('Level', 0, 9, NULL, NULL)", "INSERT INTO prefs VALUES ('Level', 0, 3, NULL, NULL)"]),
            ("no text_value column", ["CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, int_value INTEGER, real_value REAL)",
                                      "INSERT INTO prefs VALUES ('Level', 0, 9, NULL)"]),
            ("text in int_value", [SCHEMA, "INSERT INTO prefs VALUES ('Level', 0, 9, NULL, NULL)", "INSERT INTO prefs VALUES ('Diamond', 0, 'lots', NULL, NULL)"]),
            ("int out of range", [SCHEMA, "INSERT INTO prefs VALUES ('Level', 0, 9, NULL, NULL)", "INSERT INTO prefs VALUES ('Diamond', 0, 99999999999, NULL, NULL)"]),
            ("blob key", [SCHEMA, "INSERT INTO prefs VALUES ('Level', 0, 9, NULL, NULL)", "INSERT INTO prefs VALUES (x'0102', 0, 1, NULL, NULL)"]),
            ("other table", ["CREATE TABLE scores (id INTEGER PRIMARY KEY, score INTEGER)"]),
            ("wrong columns", ["CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT)"]),
        ]:
            fixed.append((sql_name, build_sql(self.work, statements)))
        cases = list(fixed)
        while len(cases) < count:
            kind = rng.choice(["flip", "flip", "flip", "truncate", "zero-page", "header-flip"])
            data = bytearray(good)
            if kind == "flip":
                for _ in range(rng.randint(1, 8)):
                    data[rng.randrange(len(data))] ^= 1 << rng.randrange(8)
            elif kind == "header-flip":
                data[rng.randrange(100)] ^= 1 << rng.randrange(8)
            elif kind == "truncate":
                data = data[:rng.randrange(len(data))]
            else:
                page = 4096
                p = rng.randrange(len(data) // page)
                data[p * page:(p + 1) * page] = bytes(page)
            cases.append((kind, bytes(data)))
        return cases

    def stores(self, count):
        good = self.good_store()
        jobs = []
        for name, content in self.store_damages(good, count):
            def job(name=name, content=content):
                data = self.folder("store")
                path = os.path.join(data, "prefs.db")
                with open(path, "wb") as f:
                    f.write(content)
                args = ["--headless", "--fixed-dt", "--level", "3", "--frames", "150", "--print-prefs", "--data-dir", data]
                code, out, err, secs = self.run(args)
                log = read(os.path.join(data, "game.log"))
                if "moved it to" in log:
                    m = re.search(r"(\d+) of its settings could still be read", log)
                    outcome = "moved aside, %s rows rescued" % ("some" if m and m.group(1) != "0" else "no")
                elif "kept in memory only" in log:
                    outcome = "in memory (left alone)"
                elif "the row is skipped" in log:
                    outcome = "loaded, bad rows skipped with a log line"
                elif "is empty (0 bytes)" in log:
                    outcome = "EMPTY FILE LOGGED as an error"
                else:
                    outcome = "loaded"
                # The run's own writes (the level start saves "Resume") must be in a sound file.
                sound = integrity(path) == "ok" and value(path, "Resume") is not None
                if not sound:
                    outcome += " / PROGRESS NOT SAVED (%s)" % data
                self.judge("stores (%s)" % ("generated" if name in ("flip", "truncate", "zero-page", "header-flip") else "crafted"),
                           args, code, out, err, secs, outcome)
            jobs.append(job)
        self.parallel(jobs)

    # ---- a store busy at start and in play ----

    def busy(self, count):
        good = self.good_store()
        for i in range(count):
            data = self.folder("busy")
            path = os.path.join(data, "prefs.db")
            with open(path, "wb") as f:
                f.write(good)
            mode = ["write lock", "exclusive (no readers)"][i % 2]
            other = sqlite3.connect(path, timeout=0, isolation_level=None, check_same_thread=False)
            if mode.startswith("exclusive"):
                other.execute("PRAGMA locking_mode=EXCLUSIVE")
                other.execute("BEGIN EXCLUSIVE")
                other.execute("UPDATE prefs SET int_value = int_value WHERE key = 'Level'")
            else:
                other.execute("BEGIN IMMEDIATE")
            hold = 1.5 + 2 * self.rng.random()
            timer = threading.Timer(hold, lambda o=other: (o.rollback() if o.in_transaction else None, o.close()))
            timer.start()
            args = ["--headless", "--fixed-dt", "--level", "4", "--frames", "3000", "--print-prefs", "--data-dir", data]
            code, out, err, secs = self.run(args)
            timer.join()
            db = sqlite3.connect(path)
            resume = db.execute("SELECT int_value FROM prefs WHERE key = 'Resume'").fetchone()
            kept = db.execute("SELECT int_value FROM prefs WHERE key = 'ScoreHighest'").fetchone()
            db.close()
            landed = resume is not None and kept == (73576,)
            outcome = "%s %.1f s: run %.1f s, saves %s" % (mode, hold, secs, "landed after the lock" if landed else "LOST")
            self.judge("busy store", args, code, out, err, secs, re.sub(r"[\d.]+ s", "N s", outcome))
            print("  busy:", outcome)

    # ---- kill -9 during play ----

    def kills(self, count):
        script = os.path.join(self.work, "play.txt")
        with open(script, "w") as f:
            for i in range(400):
                f.write("wait %.2f\ntap %d %d\n" % (0.5 + (i % 7) * 0.3, 120 + (i * 97) % 560, 200 + (i * 53) % 250))
        good = self.good_store()

        def job():
            data = self.folder("kill")
            with open(os.path.join(data, "prefs.db"), "wb") as f:
                f.write(good)
            level = self.rng.randint(1, 90)
            args = ["--headless", "--fixed-dt", "--level", str(level), "--script", script, "--frames", "1000000", "--data-dir", data]
            p = subprocess.Popen(["dotnet", os.path.join(self.app, "ClawBlocks.dll")] + args, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, cwd=self.work)
            time.sleep(0.4 + 3.5 * self.rng.random())
            os.kill(p.pid, signal.SIGKILL)
            p.wait()
            path = os.path.join(data, "prefs.db")
            ok = integrity(path) == "ok"
            code, out, err, secs = self.run(["--headless", "--fixed-dt", "--frames", "30", "--print-prefs", "--data-dir", data])
            log = read(os.path.join(data, "game.log"))
            restarted = "moved it to" not in log and "name=miner" in out
            self.judge("kill -9 in play", args, code, out, err, secs,
                       "file sound, next start loads it" if ok and restarted else "DAMAGED (integrity %s)" % integrity(path))
        self.parallel([job for _ in range(count)])

    # ---- mutated layouts ----

    def layouts(self, count):
        levels = os.path.join(self.app, "assets", "Levels")
        originals = {n: read(os.path.join(levels, "lv%d.json" % n)) for n in range(1, 61)}
        # Each mutated layout is played by a copy of the app of its own: the copies share nothing.
        copies = []
        for j in range(self.jobs):
            copy = os.path.join(self.work, "app-%d" % j)
            shutil.copytree(self.app, copy, symlinks=True)
            copies.append(copy)
        free = list(copies)
        cv = threading.Condition()
        script = os.path.join(self.work, "drops.txt")
        with open(script, "w") as f:
            f.write("wait 1.2\n" + "".join("tap %d 300\nwait 1.5\n" % (150 + 80 * i) for i in range(7)))

        def job(i):
            n = self.rng.randint(1, 60)
            text, what = mutate_layout(originals[n], n, random.Random(self.rng.random()))
            with cv:
                while not free:
                    cv.wait()
                app = free.pop()
            path = os.path.join(app, "assets", "Levels", "lv%d.json" % n)
            try:
                with open(path, "w") as f:
                    f.write(text)
                data = self.folder("layout")
                args = ["--headless", "--fixed-dt", "--scene", "Levels", "--level", str(n), "--script", script, "--frames", "700", "--data-dir", data]
                code, out, err, secs = self.run(args, app=app)
            finally:
                with open(path, "w") as f:
                    f.write(originals[n])
                with cv:
                    free.append(app)
                    cv.notify()
            log = read(os.path.join(data, "game.log"))
            refused = "practice layout" in log
            slow = secs > 20
            self.judge("layouts", args, code, out, err, secs,
                       ("refused, practice layout" if refused else "played") + (" / SLOW %.0f s" % secs if slow else "") + " [" + what + "]")
        self.parallel([lambda i=i: job(i) for i in range(count)])

    # ---- mutated remote settings ----

    def remote(self, count):
        keys = {"SpeedUpLevel": 30, "NumbAdsInterstitial": 4, "LuckySpinNormalUser": 1.5, "LuckySpinADSUser": 2.25,
                "NumbLuckySpinByZone": "7#8#9", "AdsSwitch": 0, "NumbAdsNetA": 9, "NumbAdsNetB": 6, "SpeedX2": 0}
        odd = [1e39, -1e39, -5, 10 ** 10, 2.5, "NaN", "Infinity", "-0", "", "x" * 5000, True, None, [], {}, 2 ** 31, -(2 ** 31) - 1, 1e-45, "7#-3#9", "7##9"]

        def job():
            rng = random.Random(self.rng.random())
            values = dict(keys)
            for k in rng.sample(sorted(keys), rng.randint(1, 4)):
                values[k] = rng.choice(odd)
            text = json.dumps(values)
            if rng.random() < 0.15:
                text = text[:rng.randrange(len(text))]
            data = self.folder("remote")
            with open(os.path.join(data, "remote-settings.json"), "w") as f:
                f.write(text)
            args = ["--headless", "--fixed-dt", "--frames", "240", "--print-prefs", "--data-dir", data]
            code, out, err, secs = self.run(args)
            counts = ("SpeedUpLevel", "NumbAdsInterstitial", "NumbAdsNetA", "NumbAdsNetB")
            floats = ("LuckySpinNormalUser", "LuckySpinADSUser")
            bad = [l for l in out.splitlines() if "=" in l and (
                (l.split("=")[0] in floats and re.search(r"=(-?Infinity|NaN|∞|-[1-9]|-0\.\d*[1-9])", l)) or
                (l.split("=")[0] in counts and re.search(r"=-[1-9]", l)))]
            log = read(os.path.join(data, "game.log"))
            outcome = "BAD VALUE STORED " + ",".join(bad) if bad else ("refused with a log line" if "remote settings:" in log else "stored")
            self.judge("remote settings", args, code, out, err, secs, outcome)
        self.parallel([job for _ in range(count)])

    # ---- mutated scripts ----

    def scripts(self, count):
        steps = ["wait 0.5", "tap 400 300", "hold 100 200 0.3", "key escape", "key space", "shot s.png"]
        odd = ["NaN", "-nan", "Infinity", "1e39", "-1", "801", "481", "0x10", "", "9" * 400, "1,5", "½", "\x00", "1e-50"]

        def job():
            rng = random.Random(self.rng.random())
            lines = [rng.choice(steps) for _ in range(rng.randint(1, 30))]
            for _ in range(rng.randint(0, 3)):
                i = rng.randrange(len(lines))
                words = lines[i].split()
                words[rng.randrange(len(words))] = rng.choice(odd + ["jump", "TAP", "wait"])
                lines[i] = " ".join(words)
            data = self.folder("script")
            script = os.path.join(data, "s.txt")
            with open(script, "w", encoding="utf-8", errors="replace") as f:
                f.write("\n".join(lines))
            args = ["--headless", "--fixed-dt", "--frames", "200", "--script", script, "--data-dir", data]
            code, out, err, secs = self.run(args)
            self.judge("scripts", args, code, out, err, secs, "refused (exit 2)" if code == 2 else "ran (exit %s)" % code)
        self.parallel([job for _ in range(count)])

    # ---- command lines ----

    def cmdlines(self, count):
        big = os.path.join(self.work, "big.txt")
        with open(big, "w") as f:
            f.write("wait 0.01\n" * 200000)
        values = {
            "--seed": ["3", "-1", "NaN", "99999999999", "", "1e3"],
            "--scene": ["Levels", "openGame", "Target", "Menu", "Shop", "Nope", "x" * 100000],
            "--level": ["1", "7", "61", "214800", "214801", "2147483647", "0", "-3", "NaN"],
            "--ads": ["both", "a", "b", "none", "c", ""],
            "--frames": ["1", "60", "0", "-1", "abc"],
            "--script": ["/dev/zero", "/dev/null", "/nonexistent", big, "/"],
            "--screenshot": ["a.png", "a.jpg"],
        }
        flags = ["--offline", "--fixed-dt", "--print-prefs", "--bench", "--fullscreen", "--bogus", "-x", "stray", "--help"]

        def job():
            rng = random.Random(self.rng.random())
            data = self.folder("cmdline")
            args = ["--headless", "--data-dir", data]
            for _ in range(rng.randint(1, 4)):
                if rng.random() < 0.7:
                    k = rng.choice(sorted(values))
                    v = rng.choice(values[k])
                    args += [k + "=" + v] if rng.random() < 0.3 else [k, v]
                else:
                    args.append(rng.choice(flags))
            if "--frames" not in " ".join(args):
                args += ["--frames", "120"]
            code, out, err, secs = self.run(args)
            long_echo = max((len(l) for l in err.splitlines()), default=0) > 400
            self.judge("command lines", args, code, out, err, secs,
                       "exit %s%s" % (code, " / LONG ECHO" if long_echo else ""))
        self.parallel([job for _ in range(count)])

    # ---- kill -9 during a rescue ----

    def rescue(self, count):
        seed = self.folder("rescue-seed")
        damaged = damaged_store_with_log(seed, 50)

        def job():
            data = self.folder("rescue")
            for name, content in damaged.items():
                with open(os.path.join(data, name), "wb") as f:
                    f.write(content)
            args = ["--headless", "--fixed-dt", "--frames", "60", "--data-dir", data]
            p = subprocess.Popen(["dotnet", os.path.join(self.app, "ClawBlocks.dll")] + args, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, cwd=self.work)
            time.sleep(0.7 * self.rng.random())
            os.kill(p.pid, signal.SIGKILL)
            p.wait()
            lost = None
            for start in (1, 2):
                restart = ["--headless", "--frames", "1", "--print-prefs", "--data-dir", data]
                code, out, err, secs = self.run(restart)
                if code != 0 or "Unhandled exception" in err:
                    self.judge("kill -9 in a rescue", restart, code, out, err, secs, "RESTART FAILED (exit %s)" % code)
                    return
                kept = sum(1 for i in range(50) if "setting%d=value %d\n" % (i, i) in out)
                if kept < 50:
                    lost = "SETTINGS LOST at start %d: %d of 50 kept (%s)" % (start, kept, data)
                    break
            self.judge("kill -9 in a rescue", args, 0, "", "", 0, lost or "every restart kept the 50 rescued settings")
        self.parallel([job for _ in range(count)])

    # ---- little free space at start ----

    def fulldisk(self, count):
        probe = subprocess.run(["unshare", "--user", "--map-root-user", "--mount", "true"], capture_output=True)
        if probe.returncode != 0:
            self.record("full disk at start", "skipped: no mount namespace here")
            return
        seed = self.folder("fulldisk-seed")
        db = sqlite3.connect(os.path.join(seed, "prefs.db"))
        db.execute("PRAGMA journal_mode=WAL")
        db.execute(SCHEMA)
        db.executemany("INSERT INTO prefs VALUES (?, 0, ?, NULL, NULL)", [("Diamond", 5000)] + [("level_stars_%d" % i, 3) for i in range(1, 40)])
        db.commit()
        db.execute("PRAGMA wal_checkpoint(TRUNCATE)")
        db.close()
        script = """set -e
mount -t tmpfs -o size=256k tmpfs "$DATA"
cp "$SEED/prefs.db" "$DATA/"
free=$(df --block-size=1 "$DATA" | tail -1 | awk '{print $4}')
head -c $((free - $LEFT)) /dev/zero > "$DATA/filler" || true
( sleep $FREE_AFTER; rm -f "$DATA/filler" ) &
dotnet "$APP" --headless --fixed-dt --level 3 --frames 240 --data-dir "$DATA" 2>&1 | grep -E "Settings|notice" || true
wait
echo "--- next start"
dotnet "$APP" --headless --frames 1 --print-prefs --data-dir "$DATA"
"""
        for i in range(count):
            data = self.folder("fulldisk")
            left = self.rng.choice([8192, 16384, 24576, 32768])
            env = dict(os.environ, DATA=data, SEED=seed, APP=os.path.join(self.app, "ClawBlocks.dll"), LEFT=str(left),
                       FREE_AFTER="%.1f" % (0.5 + 2 * self.rng.random()))
            args = ["unshare", "--user", "--map-root-user", "--mount", "sh", "-c", script]
            start = time.monotonic()
            try:
                p = subprocess.run(args, capture_output=True, timeout=TIMEOUT, env=env)
                out, err, code = p.stdout.decode("utf-8", "replace"), p.stderr.decode("utf-8", "replace"), p.returncode
            except subprocess.TimeoutExpired:
                out, err, code = "", "", "timeout"
            secs = time.monotonic() - start
            session, _, after = out.partition("--- next start")
            if "kept in memory only" in session:
                outcome = "PROGRESS DROPPED (memory only)"
            elif "Diamond=5000" not in after or "Level=2" not in after:
                outcome = "PROGRESS NOT SAVED after space was freed"
            elif "cannot be opened for writing" in session and "notice shown" not in session:
                outcome = "NOT TOLD on screen"
            elif "cannot be opened for writing" in session:
                outcome = "progress kept, read as it was, told on screen, saved once space was freed"
            else:
                outcome = "progress kept (opened for writing%s)" % (", a save retried" if "Saving settings" in session else "")
            self.judge("full disk at start", ["%d bytes free" % left], code, out, err, secs, outcome)

    # ---- data files that are not plain files ----

    def files(self, count):
        kinds = ["pipe", "link to /dev/zero", "too large"]
        targets = [("remote-settings.json", 300 * 1024), ("service-ids.json", 1100 * 1024)]

        def make(path, kind, size):
            if kind == "pipe":
                os.mkfifo(path)
            elif kind == "link to /dev/zero":
                os.symlink("/dev/zero", path)
            else:
                with open(path, "w") as f:
                    f.write('{"x": "' + "x" * size + '"}')

        jobs = []
        for name, size in targets:
            for kind in kinds:
                def job(name=name, size=size, kind=kind):
                    data = self.folder("files")
                    make(os.path.join(data, name), kind, size)
                    args = ["--headless", "--fixed-dt", "--frames", "240", "--data-dir", data]
                    code, out, err, secs = self.run(args, timeout=30)
                    log = read(os.path.join(data, "game.log"))
                    refused = "not a regular file" in log or "larger than" in log
                    self.judge("data files", args, code, out, err, secs,
                               "%s as a %s: %s" % (name, kind, "refused with a log line" if refused else "NOT REFUSED"))
                jobs.append(job)
        for kind in kinds:
            def job(kind=kind):
                data = self.folder("files")
                script = os.path.join(data, "s.txt")
                make(script, kind, 2 << 20)
                args = ["--headless", "--fixed-dt", "--frames", "30", "--script", script, "--data-dir", data]
                code, out, err, secs = self.run(args, timeout=30)
                self.judge("data files", args, code, out, err, secs, "script as a %s: %s" % (kind, "refused (exit 2)" if code == 2 else "EXIT %s" % code))
            jobs.append(job)

        def bom():
            data = self.folder("files")
            script = os.path.join(data, "s.txt")
            with open(script, "w", encoding="utf-8-sig") as f:
                f.write("wait 0.2\ntap 400 300\n")
            args = ["--headless", "--fixed-dt", "--frames", "30", "--script", script, "--data-dir", data]
            code, out, err, secs = self.run(args)
            self.judge("data files", args, code, out, err, secs, "script with a byte-order mark: " + ("ran" if code == 0 else "REFUSED (exit %s)" % code))
        jobs.append(bom)
        self.parallel(jobs[:max(count, len(jobs))])

    # ---- puzzle level files ----

    def puzzles(self, count):
        copy = os.path.join(self.work, "app-puzzles")
        if not os.path.exists(copy):
            shutil.copytree(self.app, copy, symlinks=True)
        path = os.path.join(copy, "assets", "Levels", "1.json")
        original = read(path)
        cases = [("300 x 300", 300, 300, 1), ("1 x 5000", 1, 5000, 1), ("65536 x 65536, no tiles", 65536, 65536, 1),
                 ("10000 goals", 5, 6, 10000), ("21 x 20", 21, 20, 1), ("20 x 20", 20, 20, 1)]
        for name, w, h, goals in cases[:max(count, len(cases))]:
            level = json.loads(original)
            level["width"], level["height"] = w, h
            level["tiles"] = [] if w * h > 10 ** 6 else [{}] * (w * h)
            level["goals"] = [{"$type": "Plumtree.Game.Common.ReachScoreGoal", "score": 5}] * goals
            with open(path, "w") as f:
                f.write(json.dumps(level))
            data = self.folder("puzzle")
            args = ["--headless", "--fixed-dt", "--puzzle-level", "1", "--frames", "300", "--data-dir", data]
            try:
                code, out, err, secs = self.run(args, app=copy, timeout=30)
            finally:
                with open(path, "w") as f:
                    f.write(original)
            log = read(os.path.join(data, "game.log"))
            refused = "Levels/1" in log and "error" in log
            self.judge("puzzle levels", args, code, out, err, secs,
                       "%s: %s%s" % (name, "refused with a log line" if refused else "played", " / SLOW %.0f s" % secs if secs > 20 else ""))

    # ---- guards: the lock, the assets folder, the log, the window, counts ----

    def guards(self, count):
        dll = os.path.join(self.app, "ClawBlocks.dll")

        data = self.folder("guard")
        os.makedirs(os.path.join(data, "ClawBlocks.lock"))
        args = ["--headless", "--frames", "5", "--data-dir", data]
        code, out, err, secs = self.run(args)
        self.judge("guards", args, code, out, err, secs, "lock file is a folder: " + ("refused (exit 1)" if code == 1 else "RAN ANYWAY (exit %s)" % code))

        data = self.folder("guard")
        first = subprocess.Popen(["dotnet", dll, "--headless", "--frames", "100000", "--data-dir", data], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, cwd=self.work)
        lock = os.path.join(data, "ClawBlocks.lock")
        for _ in range(100):
            if os.path.exists(lock):
                break
            time.sleep(0.05)
        time.sleep(0.3)
        os.remove(lock)
        time.sleep(2.5)
        args = ["--headless", "--frames", "5", "--data-dir", data]
        code, out, err, secs = self.run(args)
        first.kill()
        first.wait()
        self.judge("guards", args, code, out, err, secs, "lock file deleted in play, a second copy: " + ("refused (exit 1)" if code == 1 else "RAN BESIDE THE FIRST (exit %s)" % code))

        top = self.folder("guard")
        bare = os.path.join(top, "release")
        shutil.copytree(self.app, bare, symlinks=True, ignore=shutil.ignore_patterns("assets"))
        shutil.copytree(os.path.join(self.app, "assets"), os.path.join(top, "assets"), symlinks=True)
        args = ["--headless", "--frames", "5", "--data-dir", os.path.join(top, "data")]
        code, out, err, secs = self.run(args, app=bare)
        self.judge("guards", args, code, out, err, secs, "assets only in a folder above the program: " + ("refused (exit 1)" if code == 1 else "TOOK THEM (exit %s)" % code))

        data = self.folder("guard")
        os.symlink("/dev/full", os.path.join(data, "game.log"))
        args = ["--headless", "--frames", "60", "--data-dir", data]
        code, out, err, secs = self.run(args)
        self.judge("guards", args, code, out, err, secs, "log on a full disk: exit %s" % code)

        if shutil.which("xvfb-run"):
            for size in (40000, 2 ** 31 - 1):
                data = self.folder("guard")
                window = os.path.join(data, "window.json")
                with open(window, "w") as f:
                    f.write('{"x": 0, "y": 0, "width": %d, "height": %d, "fullscreen": false}' % (size, size))
                args = ["--data-dir", data, "--scene", "EngineDemo", "--frames", "3"]
                start = time.monotonic()
                p = subprocess.run(["xvfb-run", "-a", "-s", "-screen 0 1280x800x24", "dotnet", dll] + args, capture_output=True, timeout=TIMEOUT, cwd=self.work)
                saved = read(window)
                fitted = re.search(r'"width": (\d+), "height": (\d+)', saved)
                ok = fitted and int(fitted.group(1)) <= 1280 and int(fitted.group(2)) <= 800
                self.judge("guards", args, p.returncode, "", p.stderr.decode("utf-8", "replace"), time.monotonic() - start,
                           "saved window %d x %d: %s" % (size, size, "opened fitted, file repaired" if ok else "FILE NOT REPAIRED"))
        else:
            self.record("guards", "window sizes skipped: no xvfb-run")

        script = os.path.join(self.work, "play.txt")
        if not os.path.exists(script):
            with open(script, "w") as f:
                for i in range(400):
                    f.write("wait %.2f\ntap %d %d\n" % (0.5 + (i % 7) * 0.3, 120 + (i * 97) % 560, 200 + (i * 53) % 250))
        for scene in ("Menu", "HomeScene", "Shop")[:max(1, count)]:
            data = self.folder("guard")
            db = sqlite3.connect(os.path.join(data, "prefs.db"))
            db.execute(SCHEMA)
            db.executemany("INSERT INTO prefs VALUES (?, 0, ?, NULL, NULL)", [("Diamond", 2 ** 31 - 20), ("LevelHighest", 80)] +
                           [("num_boosters_%d" % t, 2 ** 31 - 1) for t in range(4)])
            db.commit()
            db.close()
            args = ["--headless", "--fixed-dt", "--scene", scene, "--script", script, "--frames", "3000", "--print-prefs", "--data-dir", data]
            code, out, err, secs = self.run(args)
            wrapped = [l for l in out.splitlines() if (l.startswith("Diamond=") or l.startswith("num_boosters_")) and "=-" in l]
            self.judge("guards", args, code, out, err, secs, "counts near 2^31 in %s: %s" % (scene, "COUNT WRAPPED " + ",".join(wrapped) if wrapped else "none wrapped"))

    def report(self):
        for group, counts in self.tally.items():
            print("%s: %d runs" % (group, sum(counts.values())))
            for outcome, n in counts.most_common():
                print("  %5d  %s" % (n, outcome))
        for group, outcome, detail in self.crashes:
            print("---- %s: %s\n%s" % (group, outcome, detail))


def damaged_store_with_log(folder, settings):
    """The files of a store whose last values are still in its write-ahead log and whose header asks for
    a newer SQLite, so that the game rescues it: {file name: bytes}."""
    path = os.path.join(folder, "prefs.db")
    db = sqlite3.connect(path, isolation_level=None)
    db.execute("PRAGMA journal_mode=WAL")
    db.execute("PRAGMA wal_autocheckpoint=0")
    db.execute(SCHEMA)
    db.execute("BEGIN")
    for i in range(settings):
        db.execute("INSERT INTO prefs VALUES (?, 2, NULL, NULL, ?)", ("setting%d" % i, "VALUE %d" % i))
    db.execute("COMMIT")
    db.execute("PRAGMA wal_checkpoint(TRUNCATE)")
    for i in range(settings):
        db.execute("UPDATE prefs SET text_value = ? WHERE key = ?", ("value %d" % i, "setting%d" % i))
    with open(path, "rb") as f:
        main = bytearray(f.read())
    with open(path + "-wal", "rb") as f:
        log = f.read()
    db.close()
    main[18:20] = b"\x09\x09"
    return {"prefs.db": bytes(main), "prefs.db-wal": log}


def patch(data, offset, replacement):
    return data[:offset] + replacement + data[offset + len(replacement):]


def build_sql(work, statements):
    fd, path = tempfile.mkstemp(dir=work, suffix=".db")
    os.close(fd)
    os.unlink(path)
    db = sqlite3.connect(path)
    for s in statements:
        db.execute(s)
    db.commit()
    db.close()
    with open(path, "rb") as f:
        data = f.read()
    os.unlink(path)
    return data


def mutate_layout(text, n, rng):
    layout = json.loads(text)
    objects = layout["objects"]
    kind = rng.choice(["many", "stack", "coordinate", "template", "number", "bytes", "truncate", "types", "empty", "orbit"])
    if kind == "many":
        layout["objects"] = objects * rng.choice([3, 50, 400])
    elif kind == "stack":
        o = rng.choice(objects)
        layout["objects"] = objects + [dict(o) for _ in range(rng.randint(1, 30))]
    elif kind == "coordinate":
        o = rng.choice(objects)
        o[rng.choice(["x", "y", "rotation", "scale"])] = rng.choice([1e39, -1e39, 1e30, -4.01, 9, 0, -0.0, 1e-45, "3", None])
    elif kind == "template":
        rng.choice(objects)["template"] = rng.choice(["Levels/lv%d" % n, "Levels/lv1", "", "hook", "mine/objects/../objects/big-gold", "x" * 5000])
    elif kind == "number":
        layout["layout"] = rng.choice([n + 1, -1, 0, 2 ** 31, "7"])
    elif kind == "types":
        rng.choice(objects)["orbit"] = rng.choice(["Around", 5, None, "Right"])
    elif kind == "empty":
        layout["objects"] = []
    elif kind == "orbit":
        for o in objects:
            o["orbit"] = rng.choice(["Right", "Left"])
    out = json.dumps(layout)
    if kind == "bytes":
        data = bytearray(text.encode())
        for _ in range(rng.randint(1, 10)):
            data[rng.randrange(len(data))] = rng.randrange(32, 127)
        out = data.decode("ascii", "replace")
    elif kind == "truncate":
        out = text[:rng.randrange(len(text))]
    return out, kind


def integrity(path):
    try:
        db = sqlite3.connect("file:%s?mode=ro" % path, uri=True)
        result = db.execute("PRAGMA integrity_check").fetchone()[0]
        db.close()
        return result
    except sqlite3.Error as e:
        return str(e)


def value(path, key):
    try:
        db = sqlite3.connect("file:%s?mode=ro" % path, uri=True)
        row = db.execute("SELECT coalesce(int_value, real_value, text_value) FROM prefs WHERE key = ?", (key,)).fetchone()
        db.close()
        return row[0] if row else None
    except sqlite3.Error:
        return None


def read(path):
    try:
        with open(path, encoding="utf-8", errors="replace") as f:
            return f.read()
    except OSError:
        return ""


def shorten(args):
    return " ".join(a if len(a) <= 60 else a[:60] + "..." for a in args)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--quick", action="store_true", help="a few runs of each group")
    parser.add_argument("--seed", type=int, default=11)
    parser.add_argument("--jobs", type=int, default=max(1, (os.cpu_count() or 2) // 2))
    parser.add_argument("--only", help="comma-separated groups: stores,busy,kills,layouts,remote,scripts,cmdlines,rescue,fulldisk,files,puzzles,guards")
    options = parser.parse_args()
    if not os.path.exists(os.path.join(BUILT, "ClawBlocks.dll")):
        sys.exit("build the app first: dotnet build src/App")
    work = tempfile.mkdtemp(prefix="clawblocks-faults-")
    campaign = Campaign(work, random.Random(options.seed), options.jobs)
    shutil.copytree(BUILT, campaign.app, symlinks=True)
    q = options.quick
    groups = [("stores", 80 if not q else 20), ("busy", 6 if not q else 2), ("kills", 400 if not q else 10),
              ("layouts", 600 if not q else 20), ("remote", 250 if not q else 10), ("scripts", 250 if not q else 10),
              ("cmdlines", 150 if not q else 10), ("rescue", 60 if not q else 8), ("fulldisk", 8 if not q else 2),
              ("files", 10), ("puzzles", 6), ("guards", 3 if not q else 1)]
    only = set(options.only.split(",")) if options.only else None
    started = time.monotonic()
    try:
        for name, count in groups:
            if only and name not in only:
                continue
            t = time.monotonic()
            getattr(campaign, name)(count)
            print("%s done in %.0f s" % (name, time.monotonic() - t), flush=True)
    finally:
        campaign.report()
        print("total %.0f s; scratch folder %s" % (time.monotonic() - started, work))
        if not campaign.crashes:
            shutil.rmtree(work, ignore_errors=True)


if __name__ == "__main__":
    main()
