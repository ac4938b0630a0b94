#!/usr/bin/env python3
"""Process start to first interactive frame, for one or more ways of launching the game.

Each launch gets a fresh data folder, so it goes straight into the tutorial level; the game is
interactive when it records its first analytics event (the tutorial's question takes bets). The
time is that event's time stamp less the moment just before the process was started. Launches of
the different commands take turns, so a busy machine slows them alike. Run under a display, for
example: xvfb-run -a -s "-screen 0 1280x1024x24" python3 tools/package/launch_time.py \
    --runs 5 "published=/tmp/QuizMob/QuizMob" "dotnet run=dotnet run --project src/Desktop --"
"""
import argparse
import datetime
import json
import os
import shlex
import signal
import statistics
import subprocess
import sys
import tempfile
import time

ANALYTICS = "analytics.jsonl"


def first_event_time(data_dir, process, timeout):
    path = os.path.join(data_dir, ANALYTICS)
    deadline = time.time() + timeout
    while time.time() < deadline:
        if process.poll() is not None:
            raise RuntimeError(f"the game exited with {process.returncode} before it became interactive")
        if os.path.exists(path):
            with open(path, encoding="utf-8") as f:
                line = f.readline()
            if line.endswith("\n"):
                stamp = json.loads(line)["time"]
                # The stamp has seven decimals; Python reads six.
                stamp = stamp.rstrip("Z")[:26]
                return datetime.datetime.fromisoformat(stamp).replace(tzinfo=datetime.timezone.utc).timestamp()
        time.sleep(0.01)
    raise RuntimeError(f"not interactive within {timeout} s")


def launch(command, timeout):
    with tempfile.TemporaryDirectory() as data_dir:
        env = dict(os.environ, ALSOFT_DRIVERS="null")
        started = time.time()
        process = subprocess.Popen(command + ["--data-dir", data_dir], env=env,
                                   stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, start_new_session=True)
        try:
            return first_event_time(data_dir, process, timeout) - started
        finally:
            os.killpg(process.pid, signal.SIGKILL)
            process.wait()


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--runs", type=int, default=5)
    parser.add_argument("--timeout", type=float, default=120)
    parser.add_argument("launchers", nargs="+", help="NAME=COMMAND, the command without --data-dir")
    args = parser.parse_args()

    launchers = []
    for item in args.launchers:
        name, _, command = item.partition("=")
        launchers.append((name, shlex.split(command)))

    times = {name: [] for name, _ in launchers}
    for run in range(args.runs):
        for name, command in launchers:
            seconds = launch(command, args.timeout)
            times[name].append(seconds)
            print(f"run {run + 1} {name}: {seconds:.2f} s", file=sys.stderr)

    width = max(len(name) for name, _ in launchers)
    print(f"{'launch':<{width}}  median    min    max  (s, {args.runs} runs)")
    for name, _ in launchers:
        t = times[name]
        print(f"{name:<{width}}  {statistics.median(t):6.2f} {min(t):6.2f} {max(t):6.2f}")


if __name__ == "__main__":
    main()
